using Playroom.Platform.Rendering;
using Playroom.Scenes.Art.Maps;

namespace Playroom.Scenes.Art;

/// <summary>
/// A printed wall map: the world the globe shows (the real political map when it is installed,
/// else the same made-up world as <see cref="EarthTexture"/>, with the same noise, seed and scale)
/// with a grid of parallels and meridians, a stronger equator and a white margin.
/// </summary>
public static class WallMapTexture
{
    public static Texture Generate(int width = 512, int height = 256, int seed = 7) => Generate(WorldMapFiles.Political, width, height, seed);

    /// <summary>The same from a political map chosen by the caller (none: the made-up world).</summary>
    public static Texture Generate(Texture? political, int width = 512, int height = 256, int seed = 7)
    {
        var tex = new Texture(width, height) { Name = "Wall Map" };
        if (political is { } map) return Printed(tex, map);
        var margin = Color.FromHex("#FFF8E7");
        var ocean = Color.FromHex("#8FD3F4"); var shallow = Color.FromHex("#B8E6FA");
        var land = Color.FromHex("#8CD47E"); var hills = Color.FromHex("#F2CF7A"); var coast = Color.FromHex("#4E9A5B");
        var ice = Color.FromHex("#FFFFFF"); var grid = Color.FromHex("#5DA9D6");
        const int border = 8;
        int innerW = width - 2 * border, innerH = height - 2 * border;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (x < border || y < border || x >= width - border || y >= height - border)
                {
                    tex.SetPixel(x, y, margin);
                    continue;
                }
                float lon = (float)(x - border) / innerW, lat = (float)(y - border) / innerH;
                var n = Noise.Fractal(lon * 6f, lat * 3f, seed, wrapX: 6);
                Color c;
                if (lat < 0.07f || lat > 0.93f) c = ice;
                else if (n > 0.575f) c = n > 0.68f ? hills : land;
                else if (n > 0.56f) c = coast;
                else c = Color.Lerp(ocean, shallow, Math.Clamp((n - 0.44f) / 0.12f, 0, 1));
                if (c != land && c != hills && OnGrid(lon, lat, innerW, innerH)) c = Color.Lerp(c, grid, 0.6f);
                if (MathF.Abs(lat - 0.5f) * innerH < 0.8f) c = Color.FromHex("#F07A7A");
                tex.SetPixel(x, y, c);
            }
        tex.Changed();
        return tex;
    }

    /// <summary>Every 30 degrees of longitude and latitude, a pixel wide.</summary>
    static bool OnGrid(float lon, float lat, int w, int h)
    {
        var gx = lon * 12f; var gy = lat * 6f;
        return MathF.Abs(gx - MathF.Round(gx)) * w / 12f < 0.6f || MathF.Abs(gy - MathF.Round(gy)) * h / 6f < 0.6f;
    }

    // The real map inside the margin, the grid laid lightly over it and the equator in red.
    static Texture Printed(Texture tex, Texture map)
    {
        const int border = 8;
        int width = tex.Width, height = tex.Height, innerW = width - 2 * border, innerH = height - 2 * border;
        tex.Fill(Color.FromHex("#FFF8E7"));
        if (innerW <= 0 || innerH <= 0) return tex;
        var inner = MapResampler.Fit(map, innerW, innerH);
        var grid = Color.FromHex("#5DA9D6");
        for (var y = 0; y < innerH; y++)
            for (var x = 0; x < innerW; x++)
            {
                float lon = (float)x / innerW, lat = (float)y / innerH;
                var c = inner.GetPixel(x, y);
                if (OnGrid(lon, lat, innerW, innerH)) c = Color.Lerp(c, grid, 0.35f);
                if (MathF.Abs(lat - 0.5f) * innerH < 0.8f) c = Color.FromHex("#F07A7A");
                tex.SetPixel(x + border, y + border, c);
            }
        tex.Changed();
        return tex;
    }
}
