using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// Smooth lines of one colour and width on an equirectangular map: each pixel keeps the strongest
/// cover any segment gives it, so the joints of a border are not drawn darker than its middle,
/// and the layer is laid over a picture once.
/// </summary>
public sealed class LineLayer
{
    readonly float[] cover;
    readonly Equirectangular map;
    readonly float halfWidth;

    public LineLayer(int width, int height, float lineWidth)
    {
        map = new Equirectangular(width, height);
        cover = new float[width * height];
        halfWidth = lineWidth / 2f;
    }

    /// <summary>Draws a line through the (longitude, latitude) points, leaving out the data's made-up edges.</summary>
    public void Add(IReadOnlyList<Vector2> lonLats)
    {
        for (var i = 0; i + 1 < lonLats.Count; i++)
            if (Equirectangular.IsRealEdge(lonLats[i], lonLats[i + 1]))
                Segment(map.ToPixel(lonLats[i]), map.ToPixel(lonLats[i + 1]));
    }

    public void LayOver(Texture texture, Color colour)
    {
        var px = texture.Pixels;
        for (var i = 0; i < cover.Length; i++)
        {
            var c = cover[i] * colour.A;
            if (c <= 0f) continue;
            var o = i * 4;
            px[o] = Mix(px[o], colour.R8, c);
            px[o + 1] = Mix(px[o + 1], colour.G8, c);
            px[o + 2] = Mix(px[o + 2], colour.B8, c);
        }
        texture.Changed();
    }

    static byte Mix(byte under, byte over, float t) => (byte)MathF.Round(under + (over - under) * t);

    void Segment(Vector2 a, Vector2 b)
    {
        var reach = halfWidth + 1f;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reach));
        var x1 = Math.Min(map.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reach));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - reach));
        var y1 = Math.Min(map.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + reach));
        var d = b - a;
        var lengthSquared = Vector2.Dot(d, d);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, d) / lengthSquared, 0f, 1f) : 0f;
                var distance = Vector2.Distance(p, a + d * t);
                // Full cover inside the half width, fading over the next pixel.
                var c = Math.Clamp(halfWidth + 0.5f - distance, 0f, 1f);
                ref var slot = ref cover[y * map.Width + x];
                if (c > slot) slot = c;
            }
    }
}
