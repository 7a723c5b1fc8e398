using System.Numerics;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// The pixels of a country's largest piece on a map, in the smallest box round them, with a table of
/// sums that answers "is this rectangle wholly inside" in four look-ups. A piece that runs off the
/// right edge onto the left is kept whole: its left part is moved one map width to the right.
/// </summary>
public sealed class CountryMask
{
    readonly int[] sums; // (Width + 1) x (Height + 1), sums[y, x] = inside pixels above and left of (x, y)
    public int Left { get; }
    public int Top { get; }
    public int Width { get; }
    public int Height { get; }
    public int Count { get; }
    /// <summary>The mean of the inside pixels' centres, in map pixels.</summary>
    public Vector2 Centroid { get; }

    CountryMask(List<(int x, int y)> pixels)
    {
        Left = pixels.Min(p => p.x);
        Top = pixels.Min(p => p.y);
        Width = pixels.Max(p => p.x) - Left + 1;
        Height = pixels.Max(p => p.y) - Top + 1;
        Count = pixels.Count;
        var inside = new bool[Width * Height];
        double sx = 0, sy = 0;
        foreach (var (x, y) in pixels)
        {
            inside[(y - Top) * Width + x - Left] = true;
            sx += x + 0.5;
            sy += y + 0.5;
        }
        Centroid = new Vector2((float)(sx / Count), (float)(sy / Count));
        sums = new int[(Width + 1) * (Height + 1)];
        var stride = Width + 1;
        for (var y = 0; y < Height; y++)
        {
            var row = 0;
            for (var x = 0; x < Width; x++)
            {
                if (inside[y * Width + x]) row++;
                sums[(y + 1) * stride + x + 1] = sums[y * stride + x + 1] + row;
            }
        }
    }

    /// <summary>The mask of the country's largest piece, or none when it covers no pixel.</summary>
    public static CountryMask? Of(GeoShape country, Equirectangular map)
    {
        // The largest piece by the pixels it covers: the rings' own areas are no guide where the data
        // cuts a piece along the date line.
        List<(int x, int y)> pixels = new();
        foreach (var piece in country.Polygons.Where(p => p.Count > 0))
        {
            var covered = new List<(int x, int y)>();
            ShapeFiller.Fill(country with { Polygons = new[] { piece } }, map, (x, y) => covered.Add((x, y)));
            if (covered.Count > pixels.Count) pixels = covered;
        }
        if (pixels.Count == 0) return null;
        if (pixels.Any(p => p.x == 0) && pixels.Any(p => p.x == map.Width - 1))
            for (var i = 0; i < pixels.Count; i++)
                if (pixels[i].x < map.Width / 2) pixels[i] = (pixels[i].x + map.Width, pixels[i].y);
        return new CountryMask(pixels);
    }

    /// <summary>Whether the w x h rectangle with its top left at (x, y), in map pixels, is wholly inside.</summary>
    public bool Holds(int x, int y, int w, int h)
    {
        x -= Left;
        y -= Top;
        if (x < 0 || y < 0 || x + w > Width || y + h > Height) return false;
        var stride = Width + 1;
        return sums[(y + h) * stride + x + w] - sums[y * stride + x + w] - sums[(y + h) * stride + x] + sums[y * stride + x] == w * h;
    }

    /// <summary>Of the places a w x h rectangle lies wholly inside, the one whose centre is nearest the centroid.</summary>
    public bool FindBox(int w, int h, out int left, out int top)
    {
        left = top = 0;
        if (w > Width || h > Height || w * h > Count) return false;
        var best = float.MaxValue;
        for (var y = Top; y + h <= Top + Height; y++)
            for (var x = Left; x + w <= Left + Width; x++)
            {
                var d = Vector2.DistanceSquared(new Vector2(x + w / 2f, y + h / 2f), Centroid);
                if (d < best && Holds(x, y, w, h)) { best = d; left = x; top = y; }
            }
        return best < float.MaxValue;
    }
}
