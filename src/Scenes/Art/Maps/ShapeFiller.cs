using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// Fills a shape's rings on an equirectangular map by scanlines with the even-odd rule, so holes
/// (a lake, a country inside another) stay open. A pixel is inside when its centre is.
/// A ring that crosses the date line is first made continuous (its longitudes run past 180) and
/// drawn once more a whole map to each side; a ring that goes round a pole that way (Antarctica)
/// is closed along the pole's edge of the map.
/// </summary>
public static class ShapeFiller
{
    /// <summary>Calls <paramref name="paint"/> for every pixel inside the shape.</summary>
    public static void Fill(GeoShape shape, Equirectangular map, Action<int, int> paint)
    {
        var edges = new List<(Vector2 a, Vector2 b)>();
        foreach (var polygon in shape.Polygons)
            foreach (var raw in polygon)
            {
                var ring = Continuous(raw);
                foreach (var shift in new[] { -360f, 0f, 360f })
                    for (var i = 0; i < ring.Count; i++)
                    {
                        var a = map.ToPixel(ring[i] + new Vector2(shift, 0f));
                        var b = map.ToPixel(ring[(i + 1) % ring.Count] + new Vector2(shift, 0f));
                        if (a.Y != b.Y) edges.Add(a.Y < b.Y ? (a, b) : (b, a));
                    }
            }
        FillEdges(edges, map.Width, map.Height, paint);
    }

    /// <summary>
    /// Calls <paramref name="paint"/> for every pixel of a width x height grid whose centre lies inside
    /// the edges (in pixels, each with its upper end first) by the even-odd rule.
    /// </summary>
    public static void FillEdges(List<(Vector2 a, Vector2 b)> edges, int width, int height, Action<int, int> paint)
    {
        if (edges.Count == 0) return;
        var top = Math.Max(0, (int)MathF.Floor(edges.Min(e => e.a.Y)));
        var bottom = Math.Min(height - 1, (int)MathF.Ceiling(edges.Max(e => e.b.Y)));
        var crossings = new List<float>();
        for (var y = top; y <= bottom; y++)
        {
            var cy = y + 0.5f;
            crossings.Clear();
            foreach (var (a, b) in edges)
                if (a.Y <= cy && cy < b.Y) crossings.Add(a.X + (cy - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            crossings.Sort();
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            {
                var from = Math.Max(0, (int)MathF.Ceiling(crossings[k] - 0.5f));
                var to = Math.Min(width - 1, (int)MathF.Ceiling(crossings[k + 1] - 0.5f) - 1);
                for (var x = from; x <= to; x++) paint(x, y);
            }
        }
    }

    /// <summary>The ring with no step longer than half the world, closed round the pole when it circles one.</summary>
    public static List<Vector2> Continuous(Vector2[] ring)
    {
        var result = new List<Vector2>(ring.Length + 2);
        var shift = 0f;
        for (var i = 0; i < ring.Length; i++)
        {
            if (i > 0)
            {
                var step = ring[i].X - ring[i - 1].X;
                if (step > 180f) shift -= 360f;
                else if (step < -180f) shift += 360f;
            }
            result.Add(ring[i] + new Vector2(shift, 0f));
        }
        if (result.Count > 1 && MathF.Abs(result[^1].X - result[0].X) > 180f)
        {
            var pole = result.Average(p => p.Y) < 0 ? -90f : 90f;
            result.Add(new Vector2(result[^1].X, pole));
            result.Add(new Vector2(result[0].X, pole));
        }
        return result;
    }

    public static void Fill(Texture texture, GeoShape shape, Color colour)
    {
        var px = texture.Pixels;
        var w = texture.Width;
        var (r, g, b, a) = (colour.R8, colour.G8, colour.B8, colour.A8);
        Fill(shape, new Equirectangular(texture.Width, texture.Height), (x, y) =>
        {
            var o = (y * w + x) * 4;
            px[o] = r; px[o + 1] = g; px[o + 2] = b; px[o + 3] = a;
        });
    }
}
