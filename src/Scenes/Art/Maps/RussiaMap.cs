using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// A map of Russia as a printed wall map of the country shows it: an equidistant conic projection
/// centred on 100° E with standard parallels at 50° and 70° N (meridians meet towards the north, so
/// the country keeps its familiar curved shape), Russia in one warm colour among pale neighbours,
/// over a light sea. Drawn at twice the size and averaged down, so coasts and borders come out smooth.
/// </summary>
public static class RussiaMap
{
    public const string CountryName = "Russia";
    const float CentreLongitude = 100f, Parallel1 = 50f, Parallel2 = 70f;
    // Countries reaching further than this from the centre meridian are not on the picture, and the
    // projection would cut them where it wraps; they are left out.
    const float Reach = 150f;
    const float Margin = 0.05f;

    static readonly Color Sea = Color.FromHex("#A9D8F2");
    static readonly Color Country = Color.FromHex("#F4B860");
    static readonly Color Neighbour = Color.FromHex("#F2EBDA");
    static readonly Color Border = Color.FromHex("#7A6650");
    static readonly Color Coast = Color.FromHex("#4B8DB8");

    static readonly float N = (MathF.Cos(Rad(Parallel1)) - MathF.Cos(Rad(Parallel2))) / (Rad(Parallel2) - Rad(Parallel1));
    static readonly float G = MathF.Cos(Rad(Parallel1)) / N + Rad(Parallel1);

    /// <summary>(longitude, latitude) in degrees to the plane of the projection: x east, y north, in earth radii.</summary>
    public static Vector2 Project(Vector2 lonLat)
    {
        var rho = G - Rad(lonLat.Y);
        var theta = N * Rad(Offset(lonLat.X));
        return new Vector2(rho * MathF.Sin(theta), -rho * MathF.Cos(theta));
    }

    public static Texture Paint(Topology topology, int width, int height)
    {
        var countries = topology.Object("countries").Where(c => c.Polygons.All(p => p.All(r => r.All(q => MathF.Abs(Offset(q.X)) <= Reach)))).ToList();
        var russia = countries.FirstOrDefault(c => c.Name == CountryName) ?? throw new InvalidDataException("the countries have no Russia");
        var (w, h) = (width * 2, height * 2);
        var toPixel = Frame(russia, w, h);

        // The index of the country under each pixel, -1 for the sea; Russia last, so it is never covered.
        var owner = new int[w * h];
        Array.Fill(owner, -1);
        var order = countries.Where(c => c != russia).Append(russia).ToList();
        for (var i = 0; i < order.Count; i++)
        {
            var index = i;
            ShapeFiller.FillEdges(Edges(order[i], toPixel), w, h, (x, y) => owner[y * w + x] = index);
        }
        var russiaIndex = order.Count - 1;

        var big = new Texture(w, h);
        var px = big.Pixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var here = owner[y * w + x];
                var c = here < 0 ? Sea : here == russiaIndex ? Country : Neighbour;
                // A line where the owner changes to the right or below: a coast next to the sea, else a border.
                var right = x + 1 < w ? owner[y * w + x + 1] : here;
                var below = y + 1 < h ? owner[(y + 1) * w + x] : here;
                if (right != here || below != here)
                    c = here < 0 || right < 0 || below < 0 ? Color.Lerp(c, Coast, 0.8f) : Color.Lerp(c, Border, 0.8f);
                var o = (y * w + x) * 4;
                px[o] = c.R8; px[o + 1] = c.G8; px[o + 2] = c.B8; px[o + 3] = 255;
            }
        big.Changed();
        var picture = MapResampler.Fit(big, width, height);
        picture.Name = "RussiaMap";
        return picture;
    }

    /// <summary>Projection to pixels that fits Russia in the middle of the picture with a margin, the same scale both ways.</summary>
    static Func<Vector2, Vector2> Frame(GeoShape russia, int w, int h)
    {
        var points = russia.Polygons.SelectMany(p => p[0]).Select(Project).ToList();
        var min = new Vector2(points.Min(p => p.X), points.Min(p => p.Y));
        var max = new Vector2(points.Max(p => p.X), points.Max(p => p.Y));
        var size = max - min;
        var scale = MathF.Min(w * (1 - 2 * Margin) / size.X, h * (1 - 2 * Margin) / size.Y);
        var middle = (min + max) / 2f;
        return lonLat =>
        {
            var p = (Project(lonLat) - middle) * scale;
            return new Vector2(w / 2f + p.X, h / 2f - p.Y);
        };
    }

    static List<(Vector2 a, Vector2 b)> Edges(GeoShape country, Func<Vector2, Vector2> toPixel)
    {
        var edges = new List<(Vector2 a, Vector2 b)>();
        foreach (var polygon in country.Polygons)
            foreach (var ring in polygon)
                for (var i = 0; i < ring.Length; i++)
                {
                    var a = toPixel(ring[i]);
                    var b = toPixel(ring[(i + 1) % ring.Length]);
                    if (a.Y != b.Y) edges.Add(a.Y < b.Y ? (a, b) : (b, a));
                }
        return edges;
    }

    /// <summary>Degrees east of the centre meridian, from -180 to 180.</summary>
    static float Offset(float longitude)
    {
        var d = (longitude - CentreLongitude) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
