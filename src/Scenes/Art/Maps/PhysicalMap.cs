using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// A physical world map: the satellite colours of the Earth with the country borders drawn over
/// them. Without the satellite picture the land is coloured by climate band from the country
/// shapes (forest, dry land, tundra, ice) over a deep sea, and the coasts are drawn too.
/// </summary>
public static class PhysicalMap
{
    static readonly Color Border = new Color(1f, 0.97f, 0.9f).WithAlpha(0.6f);

    public static Texture Paint(Topology topology, Texture? earthColours, int width, int height)
    {
        var countries = topology.Object("countries");
        var texture = earthColours is null ? Banded(countries, width, height) : MapResampler.Fit(earthColours, width, height);
        texture.Name = "PhysicalMap";
        PoliticalMap.DrawEdges(texture, countries, topology.Arcs, Border, earthColours is null ? Color.FromHex("#2D5F8A").WithAlpha(0.7f) : null);
        return texture;
    }

    static Texture Banded(IReadOnlyList<GeoShape> countries, int width, int height)
    {
        var texture = new Texture(width, height);
        var deep = Color.FromHex("#1D4E89");
        var shallow = Color.FromHex("#2F78B7");
        for (var y = 0; y < height; y++)
        {
            var lat = 90f - (y + 0.5f) * 180f / height;
            var sea = Color.Lerp(shallow, deep, MathF.Abs(lat) / 90f);
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, sea);
        }
        var map = new Equirectangular(width, height);
        var px = texture.Pixels;
        foreach (var country in countries)
            ShapeFiller.Fill(country, map, (x, y) =>
            {
                var lat = 90f - (y + 0.5f) * 180f / height;
                var lon = (x + 0.5f) * 360f / width - 180f;
                var c = Land(lat, Noise.Fractal(lon / 18f, lat / 18f, 11, wrapX: 20));
                var o = (y * width + x) * 4;
                px[o] = c.R8; px[o + 1] = c.G8; px[o + 2] = c.B8; px[o + 3] = 255;
            });
        texture.Changed();
        return texture;
    }

    // Rough climate bands by latitude, broken up by noise so the bands do not look ruled.
    static Color Land(float lat, float noise)
    {
        var a = MathF.Abs(lat) + (noise - 0.5f) * 14f;
        if (a > 68f) return Color.FromHex("#EEF2F5");
        if (a > 58f) return Color.FromHex("#8C9A6A");
        if (a > 36f) return Color.FromHex("#5F8F48");
        if (a > 14f) return Color.Lerp(Color.FromHex("#D2B47A"), Color.FromHex("#B98F55"), noise);
        return Color.FromHex("#3E7F3A");
    }
}
