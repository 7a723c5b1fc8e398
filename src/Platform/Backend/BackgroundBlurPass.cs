using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Backend;

/// <summary>
/// The blurred 3D view behind the UI: the cameras draw into an off-screen picture at a fraction of
/// the window's size, which one pass shrinks further by averaging blocks, a second blurs with a 2D
/// Gaussian at the small size, and a third stretches back over the window. Few passes matter more than few fetches on a
/// software renderer, where each switch of target waits for the previous one to be finished. The
/// targets follow the window's size; without a working shader or target the view is drawn sharp
/// rather than not at all. The blurred picture is kept: while the scene it was made from is the same
/// it is shown again, and while the scene moves it is made again at most <see cref="RefreshRate"/>
/// times a second: under a blur this strong a moving child is a soft patch whose steps do not show,
/// while each refresh draws the whole room again, which under a software renderer makes that frame
/// late; at 2.5 a second fewer than one frame in twenty pays for it.
/// </summary>
internal sealed class BackgroundBlurPass : IDisposable
{
    const string Vertex = CompiledShader.PictureVertex;

    // Three jobs: averaging boxTaps x boxTaps bilinear fetches (each itself a 2x2 average), a
    // separable Gaussian as a grid of paired taps, or a plain copy. The picture is opaque: what
    // transparent meshes left in its alpha must not let the window's black show through.
    static readonly string Fragment = $$"""
        #version 330
        #define MAX_TAPS {{BlurPlan.MaxTaps}}
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform int boxTaps;
        uniform int tapCount;
        uniform float tapOffset[MAX_TAPS];
        uniform float tapWeight[MAX_TAPS];
        out vec4 finalColor;
        void main()
        {
            vec3 sum = vec3(0.0);
            if (tapCount > 0)
            {
                for (int j = 0; j < tapCount; j++)
                    for (int i = 0; i < tapCount; i++)
                        sum += tapWeight[i] * tapWeight[j]
                            * texture(texture0, fragTexCoord + texel * vec2(tapOffset[i], tapOffset[j])).rgb;
            }
            else if (boxTaps > 0)
            {
                float c = float(boxTaps - 1);
                for (int j = 0; j < boxTaps; j++)
                    for (int i = 0; i < boxTaps; i++)
                        sum += texture(texture0, fragTexCoord + texel * vec2(2.0 * float(i) - c, 2.0 * float(j) - c)).rgb;
                sum /= float(boxTaps * boxTaps);
            }
            else sum = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(sum, 1.0);
        }
        """;

    readonly CompiledShader compiled = new(Vertex, Fragment);
    Shader shader => compiled.Shader;
    int locTexel = -1, locBox = -1, locCount = -1, locOffsets = -1, locWeights = -1;
    bool failed;
    int width, height;
    BlurPlan plan;
    int sceneLevel;
    // Index k holds the picture at 1/2^k of the window (the cameras draw into one of them) and the
    // Gaussian's result at that size; made when a strength first needs them.
    readonly RenderTexture2D[] shrunk = new RenderTexture2D[BlurPlan.MaxHalvings + 1];
    readonly RenderTexture2D[] blurred = new RenderTexture2D[BlurPlan.MaxHalvings + 1];

    /// <summary>How often a moving scene's blurred picture is made again, per second.</summary>
    public const double RefreshRate = 2.5;

    // The picture last made, what it was made of and when; null when there is none to show.
    RenderTexture2D? kept;
    float keptStrength;
    int keptSignature;
    double keptAt;

    /// <summary>Shows the kept picture over the window when it still holds; false when the cameras must draw again.</summary>
    public bool ShowKept(int renderWidth, int renderHeight, float strength, int signature, double now)
    {
        if (kept is not { } picture || renderWidth != width || renderHeight != height || strength != keptStrength) return false;
        if (signature != keptSignature && now - keptAt >= 1.0 / RefreshRate) return false;
        Draw(picture, width, height, 0, null, null);
        return true;
    }

    /// <summary>Forgets the kept picture: the next blurred frame draws the cameras again.</summary>
    public void Forget() => kept = null;

    /// <summary>
    /// Points the cameras' drawing at the off-screen picture and says at what scale of the window
    /// they draw there. Null: draw straight to the window, sharp.
    /// </summary>
    public float? Begin(int renderWidth, int renderHeight, float strength)
    {
        if (failed || !ShaderReady()) return null;
        if (renderWidth != width || renderHeight != height) FreeTargets();
        width = renderWidth;
        height = renderHeight;
        plan = BlurPlan.For(strength, width, height);
        // Detail finer than the blur's first halving is averaged away anyway, so the cameras draw
        // at that size: a quarter or less of the pixels to fill at the menu's strength.
        sceneLevel = Math.Max(0, plan.Halvings - 1);
        if (!Target(shrunk, sceneLevel, out var scene)) return null;
        Raylib.BeginTextureMode(scene);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        return 1f / (1 << sceneLevel);
    }

    /// <summary>Ends the cameras' drawing, keeps the blurred view made of the scene <paramref name="signature"/> and puts it over the whole window.</summary>
    public void End(float strength, int signature, double now)
    {
        Raylib.EndTextureMode();
        var source = shrunk[sceneLevel];
        if (plan.Halvings > sceneLevel && Target(shrunk, plan.Halvings, out var small))
        {
            Pass(source, small, (1 << (plan.Halvings - sceneLevel)) / 2, null, null);
            source = small;
        }
        if (plan.Radius > 0 && Target(blurred, plan.Halvings, out var soft))
        {
            var (offsets, weights) = plan.Taps();
            Pass(source, soft, 0, offsets, weights);
            source = soft;
        }
        kept = source;
        keptStrength = strength;
        keptSignature = signature;
        keptAt = now;
        Draw(source, width, height, 0, null, null);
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
        // Bilinear fetches do half the averaging; clamping keeps the far edge out of the near one.
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
    }

    void Pass(RenderTexture2D from, RenderTexture2D to, int boxTaps, float[]? offsets, float[]? weights)
    {
        Raylib.BeginTextureMode(to);
        Draw(from, to.Texture.Width, to.Texture.Height, boxTaps, offsets, weights);
        Raylib.EndTextureMode();
    }

    /// <summary>Draws <paramref name="from"/> over w x h: averaging boxTaps² fetches, through the Gaussian taps, or as it is.</summary>
    void Draw(RenderTexture2D from, int w, int h, int boxTaps, float[]? offsets, float[]? weights)
    {
        var tex = from.Texture;
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, locTexel, new Vector2(1f / tex.Width, 1f / tex.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locBox, boxTaps, ShaderUniformDataType.Int);
        var count = offsets?.Length ?? 0;
        Raylib.SetShaderValue(shader, locCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader, locOffsets, offsets!, ShaderUniformDataType.Float, count);
            Raylib.SetShaderValueV(shader, locWeights, weights!, ShaderUniformDataType.Float, count);
        }
        // Render textures are stored bottom up; a negative source height shows them upright.
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, w, h),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    bool ShaderReady()
    {
        if (!compiled.Ready(out var justCompiled, out var justFailed))
            return justFailed ? Fail("the blur shader did not compile") : false;
        if (justCompiled)
        {
            locTexel = compiled.Location("texel");
            locBox = compiled.Location("boxTaps");
            locCount = compiled.Location("tapCount");
            locOffsets = compiled.Location("tapOffset");
            locWeights = compiled.Location("tapWeight");
        }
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
        kept = null;
        for (var k = 0; k < shrunk.Length; k++)
        {
            if (shrunk[k].Id != 0) Raylib.UnloadRenderTexture(shrunk[k]);
            if (blurred[k].Id != 0) Raylib.UnloadRenderTexture(blurred[k]);
            shrunk[k] = default;
            blurred[k] = default;
        }
    }

    public void Dispose()
    {
        FreeTargets();
        compiled.Unload();
    }
}
