using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Overlays;

/// <summary>
/// The overlays' pictures, drawn once per process: the earth, the moon and a starry backdrop. They
/// never change, so both overlays (and every engine a test starts) share the same textures.
/// </summary>
public static class OverlayPictures
{
    static readonly Lazy<Texture> earth = new(() => GlobePicture.Render(EarthTexture.Generate(), 320, 2.6f, Color.FromHex("#BFE3FF"), "Loading Earth"));
    static readonly Lazy<Texture> moon = new(() => GlobePicture.Render(MoonTexture.Generate(), 128, 0f, null, "Loading Moon"));
    static readonly Lazy<Texture> backdrop = new(() => DrawBackdrop(480, 270, 11));

    public static Texture Earth => earth.Value;
    public static Texture Moon => moon.Value;
    public static Texture Backdrop => backdrop.Value;

    /// <summary>Night blue, lighter towards the middle, with a scatter of small stars.</summary>
    static Texture DrawBackdrop(int width, int height, int seed)
    {
        var tex = new Texture(width, height) { Name = "Loading Backdrop" };
        var outer = Color.FromHex("#070B24");
        var inner = Color.FromHex("#1E2F78");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                float dx = (x - width / 2f) / (width / 2f), dy = (y - height / 2f) / (height / 2f);
                var d = Math.Clamp(MathF.Sqrt(dx * dx * 0.6f + dy * dy), 0f, 1f);
                tex.SetPixel(x, y, Color.Lerp(inner, outer, d * d));
            }
        var random = new Random(seed);
        for (var k = 0; k < 160; k++)
        {
            int sx = random.Next(width), sy = random.Next(height);
            var glow = 0.45f + 0.55f * (float)random.NextDouble();
            var star = Color.Lerp(tex.GetPixel(sx, sy), Color.FromHex("#FFF4D0"), glow);
            tex.SetPixel(sx, sy, star);
            if (glow > 0.9f)
            {
                var soft = Color.Lerp(tex.GetPixel(sx + 1, sy), star, 0.5f);
                tex.SetPixel(sx + 1, sy, soft);
                tex.SetPixel(sx - 1, sy, soft);
                tex.SetPixel(sx, sy + 1, soft);
                tex.SetPixel(sx, sy - 1, soft);
            }
        }
        tex.Changed();
        return tex;
    }
}
