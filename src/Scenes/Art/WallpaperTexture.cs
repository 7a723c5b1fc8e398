using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// Nursery wallpaper: soft polka dots on a pale ground, every other row shifted half a step. The
/// dots are drawn per wall size so they stay round however the wall is stretched.
/// </summary>
public static class WallpaperTexture
{
    /// <param name="aspect">The wall's width over its height.</param>
    public static Texture Generate(Color ground, Color dots, float aspect, int rows = 9, int height = 256)
    {
        var width = Math.Max(8, (int)(height * aspect));
        var tex = new Texture(width, height) { Name = "Wallpaper" };
        var step = (float)height / rows;
        var radius = step * 0.16f;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var row = (int)(y / step);
                var shift = row % 2 == 0 ? 0f : step / 2f;
                var cx = (MathF.Floor((x - shift) / step) + 0.5f) * step + shift;
                var cy = (row + 0.5f) * step;
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                // One pixel of blend keeps the dot edges smooth once the wall is drawn smaller.
                var t = Math.Clamp(radius + 0.5f - d, 0f, 1f);
                tex.SetPixel(x, y, Color.Lerp(ground, dots, t));
            }
        tex.Changed();
        return tex;
    }
}
