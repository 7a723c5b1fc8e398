using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Turns closed contours (in pixels, y down) into a coverage mask with the non-zero winding rule,
/// as glyph outlines need (their overlapping parts and holes are told apart by direction). Each
/// pixel row is cut into a few sub-rows; along a sub-row the covered span is measured exactly, so
/// edges come out smooth in both directions.
/// </summary>
public static class OutlineRasteriser
{
    const int SubRows = 5;

    /// <summary>Coverage from 0 to 1 per pixel of a width x height grid, rows top to bottom.</summary>
    public static float[] Coverage(IEnumerable<Vector2[]> contours, int width, int height)
    {
        var cover = new float[width * height];
        var edges = new List<(Vector2 top, Vector2 bottom, int winding)>();
        foreach (var c in contours)
            for (var i = 0; i < c.Length; i++)
            {
                var a = c[i];
                var b = c[(i + 1) % c.Length];
                if (a.Y == b.Y) continue;
                edges.Add(a.Y < b.Y ? (a, b, 1) : (b, a, -1));
            }
        if (edges.Count == 0) return cover;
        var crossings = new List<(float x, int winding)>();
        var top = Math.Max(0, (int)MathF.Floor(edges.Min(e => e.top.Y)));
        var bottom = Math.Min(height - 1, (int)MathF.Ceiling(edges.Max(e => e.bottom.Y)));
        const float Share = 1f / SubRows;
        for (var y = top; y <= bottom; y++)
            for (var s = 0; s < SubRows; s++)
            {
                var sy = y + (s + 0.5f) * Share;
                crossings.Clear();
                foreach (var (a, b, w) in edges)
                    if (a.Y <= sy && sy < b.Y) crossings.Add((a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X), w));
                if (crossings.Count < 2) continue;
                crossings.Sort((p, q) => p.x.CompareTo(q.x));
                var winding = 0;
                for (var k = 0; k < crossings.Count - 1; k++)
                {
                    winding += crossings[k].winding;
                    if (winding != 0) AddSpan(cover, y * width, width, crossings[k].x, crossings[k + 1].x, Share);
                }
            }
        for (var i = 0; i < cover.Length; i++) cover[i] = MathF.Min(1f, cover[i]);
        return cover;
    }

    /// <summary>Adds <paramref name="share"/> times the covered part of each pixel between x0 and x1.</summary>
    static void AddSpan(float[] cover, int row, int width, float x0, float x1, float share)
    {
        x0 = Math.Clamp(x0, 0f, width);
        x1 = Math.Clamp(x1, 0f, width);
        if (x1 <= x0) return;
        var first = (int)x0;
        var last = Math.Min(width - 1, (int)x1);
        if (first == last)
        {
            cover[row + first] += (x1 - x0) * share;
            return;
        }
        cover[row + first] += (first + 1 - x0) * share;
        for (var x = first + 1; x < last; x++) cover[row + x] += share;
        if (last < width) cover[row + last] += (x1 - last) * share;
    }
}
