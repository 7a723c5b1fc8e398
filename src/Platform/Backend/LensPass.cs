using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Logging;
using Playroom.Platform.Stereo;
using Rect = Playroom.Platform.Maths.Rect;

namespace Playroom.Platform.Backend;

/// <summary>
/// The phone viewer's lens pass: an eye camera draws into a picture of its own, which is laid over
/// the eye's half of the window through the barrel distortion of <see cref="LensDistortion"/> (the
/// shader computes the same sum), with the gaze reticle at its centre. Without a working shader or
/// picture the eye is drawn straight, undistorted, rather than not at all.
/// </summary>
internal sealed class LensPass : IDisposable
{
    const string Vertex = CompiledShader.PictureVertex;

    // Opaque: what transparent meshes left in the picture's alpha must not let the window through.
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 k;
        uniform float aspect;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragTexCoord * 2.0 - 1.0;
            float x = p.x * aspect;
            float r2 = x * x + p.y * p.y;
            vec2 s = p * (1.0 + k.x * r2 + k.y * r2 * r2) / (1.0 + k.x + k.y);
            if (abs(s.x) > 1.0 || abs(s.y) > 1.0) finalColor = vec4(0.0, 0.0, 0.0, 1.0);
            else finalColor = vec4(texture(texture0, s * 0.5 + 0.5).rgb, 1.0);
        }
        """;

    public const float ReticleRadius = 6f;

    readonly RenderTexture2D[] eyes = new RenderTexture2D[2];
    readonly CompiledShader compiled = new(Vertex, Fragment);
    Shader shader => compiled.Shader;
    int locK = -1, locAspect = -1;
    bool failed;

    /// <summary>Points the drawing at the eye's own picture of <paramref name="w"/> x <paramref name="h"/>; false: draw the eye straight.</summary>
    public bool Begin(StereoEye eye, int w, int h)
    {
        if (failed || !ShaderReady()) return false;
        ref var target = ref eyes[(int)eye];
        if (target.Id != 0 && (target.Texture.Width != w || target.Texture.Height != h))
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
        if (target.Id == 0)
        {
            target = Raylib.LoadRenderTexture(w, h);
            if (target.Id == 0) return Fail("an eye's picture could not be made");
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        return true;
    }

    /// <summary>Ends the eye's picture and lays it, distorted, over <paramref name="place"/> of the window.</summary>
    public void End(StereoEye eye, Rect place, LensDistortion lens, bool reticle)
    {
        Raylib.EndTextureMode();
        var tex = eyes[(int)eye].Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, locK, new Vector2(lens.K1, lens.K2), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locAspect, place.Height > 0 ? place.Width / place.Height : 1f, ShaderUniformDataType.Float);
        // Render textures are stored bottom up; a negative height shows them upright.
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(place.X, place.Y, place.Width, place.Height),
            Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (reticle) Reticle(place.Center);
    }

    /// <summary>A white dot in a dark ring: it shows on the bright sky and on the dark cabin alike.</summary>
    public static void Reticle(Vector2 at)
    {
        Raylib.DrawCircleV(at, ReticleRadius + 2f, new Color(20, 20, 30, 200));
        Raylib.DrawCircleV(at, ReticleRadius, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    bool ShaderReady()
    {
        if (compiled.Ready(out var justCompiled, out var justFailed))
        {
            if (justCompiled)
            {
                locK = compiled.Location("k");
                locAspect = compiled.Location("aspect");
            }
            return true;
        }
        return justFailed ? Fail("the lens shader did not compile") : false;
    }

    bool Fail(string what)
    {
        failed = true;
        EngineLog.LogError($"{what}; the eyes are drawn without the lens distortion");
        return false;
    }

    public void Dispose()
    {
        for (var i = 0; i < eyes.Length; i++)
        {
            if (eyes[i].Id != 0) Raylib.UnloadRenderTexture(eyes[i]);
            eyes[i] = default;
        }
        compiled.Unload();
    }
}
