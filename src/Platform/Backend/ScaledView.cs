using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Backend;

/// <summary>
/// The 3D view drawn into a smaller off-screen picture and stretched over the window, for frames
/// that cost more than the frame allows. The UI is drawn afterwards at the window's full size, so
/// text and buttons stay sharp. The picture follows the window's size and the chosen scale.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    RenderTexture2D target;
    bool failed;

    /// <summary>Points the drawing at a picture of <paramref name="scale"/> times the window; false: draw straight to the window.</summary>
    public bool Begin(int renderWidth, int renderHeight, float scale)
    {
        if (failed) return false;
        int w = Math.Max(1, (int)(renderWidth * scale)), h = Math.Max(1, (int)(renderHeight * scale));
        if (target.Id != 0 && (target.Texture.Width != w || target.Texture.Height != h))
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
        if (target.Id == 0)
        {
            target = Raylib.LoadRenderTexture(w, h);
            if (target.Id == 0)
            {
                failed = true;
                EngineLog.LogError("a smaller picture for the 3D view could not be made; it is drawn at full size");
                return false;
            }
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        return true;
    }

    /// <summary>Ends the drawing and stretches the picture over the window.</summary>
    public void End(int renderWidth, int renderHeight)
    {
        Raylib.EndTextureMode();
        var tex = target.Texture;
        // A copy, not a blend: what transparent meshes left in the picture's alpha must not let the
        // window's black through. Render textures are stored bottom up; a negative height shows them upright.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, renderWidth, renderHeight),
            Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
