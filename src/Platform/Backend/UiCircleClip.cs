/*
 * Keeps a stack of circles and clips drawing to the one on top. Push and Pop must be paired: Push
 * either turns on the mask shader through Apply or, when Ready reports no shader, pushes a square
 * onto the UiClipStack, and Pop undoes the same kind of step. While UiGeometryWriter is probing,
 * shader changes are reported through its Note calls instead of being made. The shader is built at
 * the first Push.
 */
using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Backend;

/// <summary>
/// Circle masks drawn with a shader that drops every fragment outside the innermost circle (with a pixel of
/// soft edge). Where the shader cannot be built the circle's bounding square is used as a scissor instead.
/// </summary>
internal sealed class UiCircleClip : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Coverage falls from 1 to 0 over one pixel at the rim: with radius 10, distance 9.5 gives 1,
    /// 10 gives 0.5, and 10.5 gives 0 and is discarded.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 circleCentre;
        uniform float circleRadius;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float cover = clamp(circleRadius - distance(gl_FragCoord.xy, circleCentre) + 0.5, 0.0, 1.0);
            if (cover <= 0.0) discard;
            finalColor = vec4(c.rgb, c.a * cover);
        }
        """;

    readonly List<(Vector2 centre, float radius)> stack = new();
    readonly UiClipStack fallback;
    Shader shader;
    int locCentre = -1, locRadius = -1;
    bool tried;

    public UiCircleClip(UiClipStack fallback) => this.fallback = fallback;

    /// <summary>
    /// True when the top circle has no area; with no circle pushed it is false, as nothing is
    /// clipped.
    /// </summary>
    public bool IsEmpty => stack.Count > 0 && stack[^1].radius <= 0;

    /// <summary>Clips what follows to a circle given in window pixels (y down).</summary>
    public void Push(Vector2 centre, float radius)
    {
        stack.Add((centre, radius));
        if (!Ready())
        {
            fallback.Push(new Maths.Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2));
            return;
        }
        Apply(centre, radius);
    }

    public void Pop()
    {
        if (stack.Count == 0) return;
        stack.RemoveAt(stack.Count - 1);
        // The matching Push has run Ready, so id 0 here means that the square was used.
        if (shader.Id == 0)
        {
            fallback.Pop();
            return;
        }
        if (stack.Count > 0) Apply(stack[^1].centre, stack[^1].radius);
        else if (UiGeometryWriter.Probing) UiGeometryWriter.Note(-2);
        else Raylib.EndShaderMode();
    }

    public void Reset()
    {
        if (stack.Count == 0) return;
        stack.Clear();
        if (shader.Id != 0 && !UiGeometryWriter.Probing) Raylib.EndShaderMode();
    }

    bool Ready()
    {
        if (!tried)
        {
            tried = true;
            shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            {
                // Clears raylib's default shader id too, so that id 0 alone marks the fallback in
                // the other methods.
                shader = default;
                EngineLog.LogError("the circle-mask shader did not compile; circle masks clip to their bounding square");
            }
            else
            {
                locCentre = Raylib.GetShaderLocation(shader, "circleCentre");
                locRadius = Raylib.GetShaderLocation(shader, "circleRadius");
            }
        }
        return shader.Id != 0;
    }

    /// <summary>
    /// Makes a circle current, on Push or when Pop returns to an outer one. The queued batch is
    /// drawn first because going from one circle to another keeps the same shader, and geometry
    /// still waiting would take the new uniforms.
    /// </summary>
    void Apply(Vector2 centre, float radius)
    {
        if (UiGeometryWriter.Probing)
        {
            UiGeometryWriter.Note((centre, radius));
            return;
        }
        // The shader compares against gl_FragCoord: framebuffer pixels with y up.
        Rlgl.DrawRenderBatchActive();
        var sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        var sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        // In an 800 x 600 window with a 1600 x 1200 framebuffer, centre (100, 50) becomes (200,
        // 1200 - 100) = (200, 1100), and radius 20 becomes 40.
        var glCentre = new Vector2(centre.X * sx, Raylib.GetRenderHeight() - centre.Y * sy);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, locCentre, glCentre, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locRadius, radius * sx, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        // The tried flag stays set, so a later Push would use the square rather than build the
        // shader again.
        shader = default;
    }
}
