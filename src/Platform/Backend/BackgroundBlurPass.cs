using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Backend;

/// <summary>
/// The blurred 3D view behind the UI: the cameras draw into an off-screen picture of the window's
/// size, which is halved a few times, blurred with a separable Gaussian at the small size and
/// stretched back over the window. The targets follow the window's size; without a working shader
/// or target the view is drawn sharp rather than not at all.
/// </summary>
internal sealed class BackgroundBlurPass : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One direction per pass; radius 0 is a plain copy. The picture is opaque: what transparent
    // meshes left in its alpha must not let the window's black show through.
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelStep;
        uniform float sigma;
        uniform int radius;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb;
            float total = 1.0;
            float k = radius > 0 ? -0.5 / (sigma * sigma) : 0.0;
            for (int i = 1; i <= radius; i++)
            {
                float w = exp(k * float(i * i));
                vec2 d = texelStep * float(i);
                sum += w * (texture(texture0, fragTexCoord + d).rgb + texture(texture0, fragTexCoord - d).rgb);
                total += 2.0 * w;
            }
            finalColor = vec4(sum / total, 1.0);
        }
        """;

    Shader shader;
    int locStep = -1, locSigma = -1, locRadius = -1;
    bool shaderTried, failed;
    int width, height;
    RenderTexture2D scene;
    // Index k holds the picture halved k times (0 unused: the scene itself); spare[k] is the
    // Gaussian's other half at that size. Made when a strength first needs them.
    readonly RenderTexture2D[] halves = new RenderTexture2D[BlurPlan.MaxHalvings + 1];
    readonly RenderTexture2D[] spare = new RenderTexture2D[BlurPlan.MaxHalvings + 1];

    /// <summary>Points the cameras' drawing at the off-screen picture. False: draw straight to the window, sharp.</summary>
    public bool Begin(int renderWidth, int renderHeight)
    {
        if (failed || !ShaderReady()) return false;
        if (renderWidth != width || renderHeight != height) FreeTargets();
        width = renderWidth;
        height = renderHeight;
        if (scene.Id == 0)
        {
            scene = Raylib.LoadRenderTexture(width, height);
            if (scene.Id == 0) return Fail("the blur's off-screen picture could not be made");
            Prepare(scene);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(scene);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        return true;
    }

    /// <summary>Ends the cameras' drawing and puts the blurred view over the whole window.</summary>
    public void End(float strength)
    {
        Raylib.EndTextureMode();
        var plan = BlurPlan.For(strength, width, height);
        var source = scene;
        for (var k = 1; k <= plan.Halvings; k++)
        {
            if (!Target(halves, k, out var half)) { Draw(source, width, height); return; }
            Pass(source, half, Vector2.Zero, 0f, 0);
            source = half;
        }
        if (plan.Radius > 0 && Target(spare, plan.Halvings, out var other))
        {
            Pass(source, other, new Vector2(1f / source.Texture.Width, 0), plan.Sigma, plan.Radius);
            Pass(other, source, new Vector2(0, 1f / other.Texture.Height), plan.Sigma, plan.Radius);
        }
        Draw(source, width, height);
    }

    bool Target(RenderTexture2D[] set, int k, out RenderTexture2D target)
    {
        if (set[k].Id == 0)
        {
            var t = Raylib.LoadRenderTexture(Math.Max(1, width >> k), Math.Max(1, height >> k));
            if (t.Id == 0)
            {
                target = default;
                return Fail("a blur target could not be made");
            }
            Prepare(t);
            set[k] = t;
        }
        target = set[k];
        return true;
    }

    static void Prepare(RenderTexture2D t)
    {
        // Bilinear makes each halving a 2x2 average; clamping keeps the far edge out of the near one.
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
    }

    void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 step, float sigma, int radius)
    {
        Raylib.BeginTextureMode(to);
        Draw(from, to.Texture.Width, to.Texture.Height, step, sigma, radius);
        Raylib.EndTextureMode();
    }

    void Draw(RenderTexture2D from, int w, int h) => Draw(from, w, h, Vector2.Zero, 0f, 0);

    void Draw(RenderTexture2D from, int w, int h, Vector2 step, float sigma, int radius)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, locStep, step, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locSigma, sigma, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locRadius, radius, ShaderUniformDataType.Int);
        var tex = from.Texture;
        // Render textures are stored bottom up; a negative source height shows them upright.
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, w, h),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    bool ShaderReady()
    {
        if (shaderTried) return shader.Id != 0;
        shaderTried = true;
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            shader = default;
            return Fail("the blur shader did not compile");
        }
        locStep = Raylib.GetShaderLocation(shader, "texelStep");
        locSigma = Raylib.GetShaderLocation(shader, "sigma");
        locRadius = Raylib.GetShaderLocation(shader, "radius");
        return true;
    }

    bool Fail(string what)
    {
        failed = true;
        EngineLog.LogError($"{what}; the 3D view behind the menu is drawn sharp");
        return false;
    }

    void FreeTargets()
    {
        if (scene.Id != 0) Raylib.UnloadRenderTexture(scene);
        scene = default;
        for (var k = 0; k < halves.Length; k++)
        {
            if (halves[k].Id != 0) Raylib.UnloadRenderTexture(halves[k]);
            if (spare[k].Id != 0) Raylib.UnloadRenderTexture(spare[k]);
            halves[k] = default;
            spare[k] = default;
        }
    }

    public void Dispose()
    {
        FreeTargets();
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
