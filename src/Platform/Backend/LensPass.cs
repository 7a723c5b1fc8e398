using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Logging;
using Playroom.Platform.Stereo;
using Rect = Playroom.Platform.Maths.Rect;

namespace Playroom.Platform.Backend;

/// <summary>
/// The phone viewer's lens pass: an eye camera draws into a picture of its own, which is laid over
/// the eye's half of the window through the barrel distortion of <see cref="LensDistortion"/> (the
/// shader computes the same sum), with the gaze reticle at its centre. The canvas over the eye can
/// go through the lens in the same pass from its own picture, the eye's size, so it stays sharp
/// while the 3D picture is drawn smaller. (A grid of quads carrying the distortion instead of the
/// per-pixel sum was tried: under the software renderer it cost more, not less.) Without a working
/// shader or picture the eye is drawn straight, undistorted, rather than not at all.
/// </summary>
internal sealed class LensPass : IDisposable
{
    const string Vertex = CompiledShader.PictureVertex;

    // Opaque: what transparent meshes left in the picture's alpha must not let the window through.
    // With "OVERLAY" the canvas over the eye comes from its own full-size picture, laid over the 3D
    // one as blending it on would (colour times its alpha), so its text is as sharp as the window
    // allows whatever size the 3D picture is drawn at.
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #ifdef OVERLAY
        uniform sampler2D texture1;
        #endif
        uniform vec2 k;
        uniform float aspect;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragTexCoord * 2.0 - 1.0;
            float x = p.x * aspect;
            float r2 = x * x + p.y * p.y;
            vec2 s = p * (1.0 + k.x * r2 + k.y * r2 * r2) / (1.0 + k.x + k.y);
            if (abs(s.x) > 1.0 || abs(s.y) > 1.0) { finalColor = vec4(0.0, 0.0, 0.0, 1.0); return; }
            vec3 rgb = texture(texture0, s * 0.5 + 0.5).rgb;
            #ifdef OVERLAY
            vec4 ui = texture(texture1, s * 0.5 + 0.5);
            rgb = ui.rgb * ui.a + rgb * (1.0 - ui.a);
            #endif
            finalColor = vec4(rgb, 1.0);
        }
        """;

    /// <summary>The lens shader's source with or without the canvas laid over (a define after the version line).</summary>
    static string Variant(bool overlay) => overlay ? Fragment.Replace("#version 330\n", "#version 330\n#define OVERLAY\n") : Fragment;

    public const float ReticleRadius = 6f;

    readonly RenderTexture2D[] eyes = new RenderTexture2D[2];
    readonly LensShader plain = new(Variant(false));
    readonly LensShader overlaid = new(Variant(true));
    bool failed;

    /// <summary>One variant of the lens shader with its uniforms.</summary>
    sealed class LensShader(string fragment)
    {
        public readonly CompiledShader Compiled = new(Vertex, fragment);
        public int K = -1, Aspect = -1, Overlay = -1;
        public Shader Shader => Compiled.Shader;
    }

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

    /// <summary>
    /// Ends the eye's picture and lays it, distorted, over <paramref name="place"/> of the window,
    /// with <paramref name="overlay"/> (a canvas's picture the size of the eye) over it when given.
    /// </summary>
    public void End(StereoEye eye, Rect place, LensDistortion lens, bool reticle, Texture2D? overlay = null)
    {
        Raylib.EndTextureMode();
        var tex = eyes[(int)eye].Texture;
        var pass = overlay is not null && Ready(overlaid) ? overlaid : plain;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(pass.Shader);
        Raylib.SetShaderValue(pass.Shader, pass.K, new Vector2(lens.K1, lens.K2), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(pass.Shader, pass.Aspect, place.Height > 0 ? place.Width / place.Height : 1f, ShaderUniformDataType.Float);
        if (pass == overlaid) Raylib.SetShaderValueTexture(pass.Shader, pass.Overlay, overlay!.Value);
        // Render textures are stored bottom up; a negative height shows them upright.
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(place.X, place.Y, place.Width, place.Height),
            Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (reticle) Reticle(place.Center);
    }

    /// <summary>Whether the lens can lay a canvas over the eye in the same pass (else it goes into the eye's picture).</summary>
    public bool CanOverlay => !failed && Ready(overlaid);

    /// <summary>A white dot in a dark ring: it shows on the bright sky and on the dark cabin alike.</summary>
    public static void Reticle(Vector2 at)
    {
        Raylib.DrawCircleV(at, ReticleRadius + 2f, new Color(20, 20, 30, 200));
        Raylib.DrawCircleV(at, ReticleRadius, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    bool ShaderReady() => Ready(plain) || Fail("the lens shader did not compile");

    static bool Ready(LensShader pass)
    {
        if (!pass.Compiled.Ready(out var justCompiled, out _)) return false;
        if (justCompiled)
        {
            pass.K = pass.Compiled.Location("k");
            pass.Aspect = pass.Compiled.Location("aspect");
            pass.Overlay = pass.Compiled.Location("texture1");
        }
        return true;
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
        plain.Compiled.Unload();
        overlaid.Compiled.Unload();
    }
}
