using Playroom.Platform.Rendering;
using Playroom.Scenes.Art.Maps;

namespace Playroom.Scenes.Art;

/// <summary>
/// The world as a printed globe shows it: the political map the pack build made from real
/// geography, at the size asked. Where that map is not installed, a cheerful stand-in: oceans,
/// land masses from layered value noise, ice caps, deterministic for a seed.
/// </summary>
public static class EarthTexture
{
    public static Texture Generate(int width = 512, int height = 256, int seed = 7) => Generate(WorldMapFiles.Political, width, height, seed);

    /// <summary>The same from a political map chosen by the caller (none: the stand-in).</summary>
    public static Texture Generate(Texture? political, int width = 512, int height = 256, int seed = 7)
    {
        if (political is { } map)
        {
            var fitted = MapResampler.Fit(map, width, height);
            fitted.Name = "Earth";
            return fitted;
        }
        return Drawn(width, height, seed);
    }

    static Texture Drawn(int width, int height, int seed)
    {
        var tex = new Texture(width, height) { Name = "Earth" };
        var ocean = Color.FromHex("#2E86DE"); var deep = Color.FromHex("#1B4F9C");
        var land = Color.FromHex("#6AB04C"); var hills = Color.FromHex("#C9A15B"); var ice = Color.FromHex("#F5F8FF");
        for (var y = 0; y < height; y++)
        {
            var lat = (float)y / height; // 0 north pole .. 1 south pole
            for (var x = 0; x < width; x++)
            {
                var lon = (float)x / width;
                var n = Noise.Fractal(lon * 6f, lat * 3f, seed, wrapX: 6);
                Color c;
                if (lat < 0.07f || lat > 0.93f) c = ice;
                else if (n > 0.56f) c = n > 0.68f ? hills : land;
                else c = Color.Lerp(deep, ocean, Math.Clamp((n - 0.3f) / 0.26f, 0, 1));
                tex.SetPixel(x, y, c);
            }
        }
        tex.Changed();
        return tex;
    }
}
