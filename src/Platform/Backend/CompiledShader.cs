using Raylib_cs;

namespace Playroom.Platform.Backend;

/// <summary>
/// A post pass's shader, compiled from its source on first use. A shader that does not compile is
/// tried once only, so its pass can say so once and draw without it from then on.
/// </summary>
internal sealed class CompiledShader(string vertex, string fragment)
{
    /// <summary>The vertex stage of a pass that draws a picture over a rectangle: it hands the picture's coordinates on.</summary>
    public const string PictureVertex = """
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

    bool tried;

    public Shader Shader { get; private set; }

    /// <summary>
    /// True while the shader is usable. <paramref name="justCompiled"/> is true on the call that
    /// compiled it (to look up its uniforms); <paramref name="justFailed"/> on the call that found it broken.
    /// </summary>
    public bool Ready(out bool justCompiled, out bool justFailed)
    {
        justCompiled = justFailed = false;
        if (tried) return Shader.Id != 0;
        tried = true;
        var compiled = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib hands back its default shader when the source does not compile.
        if (compiled.Id == 0 || compiled.Id == Rlgl.GetShaderIdDefault())
        {
            justFailed = true;
            return false;
        }
        Shader = compiled;
        justCompiled = true;
        return true;
    }

    public int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Unload()
    {
        if (Shader.Id != 0) Raylib.UnloadShader(Shader);
        Shader = default;
    }
}
