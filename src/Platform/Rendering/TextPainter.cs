using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Draws a block of centred lines of text into a picture, with a soft halo round the letters so they
/// read over any colour. The letters can be widened (a map printed round a ball narrows them towards
/// the poles). Columns wrap round the picture's width, as a world map's do.
/// </summary>
public static class TextPainter
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public const float LineAdvance = 1.1f;
    /// <summary>Height of a capital, in ems: the part of the line a block is centred on.</summary>
    public const float CapHeight = 0.73f;
    /// <summary>Below the baseline that letters such as g and y reach, in ems.</summary>
    public const float DescentInk = 0.24f;

    /// <summary>The size in pixels of the block's letters, without the halo.</summary>
    public static Vector2 BlockSize(Func<string, float> measureEms, IReadOnlyList<string> lines, float emPixels, float stretch)
    {
        var widest = lines.Count == 0 ? 0f : lines.Max(measureEms);
        return new Vector2(widest * emPixels * stretch, ((lines.Count - 1) * LineAdvance + CapHeight + DescentInk) * emPixels);
    }

    public static void DrawCentred(Texture target, TrueTypeFace face, IReadOnlyList<string> lines, Vector2 centre,
        float emPixels, float stretch, Color ink, Color halo, float haloPixels)
    {
        if (lines.Count == 0 || emPixels <= 0f) return;
        var size = BlockSize(face.Measure, lines, emPixels, stretch);
        var pad = (int)MathF.Ceiling(haloPixels) + 2;
        var left = (int)MathF.Floor(centre.X - size.X / 2f) - pad;
        var top = (int)MathF.Floor(centre.Y - size.Y / 2f) - pad;
        var w = (int)MathF.Ceiling(size.X) + 2 * pad + 2;
        var h = (int)MathF.Ceiling(size.Y) + 2 * pad + 2;

        var contours = new List<Vector2[]>();
        var firstBaseline = centre.Y - size.Y / 2f + CapHeight * emPixels;
        for (var l = 0; l < lines.Count; l++)
        {
            var baseline = firstBaseline + l * LineAdvance * emPixels - top;
            var pen = centre.X - face.Measure(lines[l]) * emPixels * stretch / 2f - left;
            foreach (var rune in lines[l].EnumerateRunes())
            {
                var glyph = face.GlyphOf(rune.Value);
                foreach (var c in face.Outline(glyph))
                    contours.Add(Array.ConvertAll(c, p => new Vector2(pen + p.X * emPixels * stretch, baseline - p.Y * emPixels)));
                pen += face.Advance(glyph) * emPixels * stretch;
            }
        }
        var letters = OutlineRasteriser.Coverage(contours, w, h);
        var around = Dilate(letters, w, h, haloPixels);

        var px = target.Pixels;
        for (var y = 0; y < h; y++)
        {
            var ty = top + y;
            if ((uint)ty >= (uint)target.Height) continue;
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                if (around[i] <= 0f && letters[i] <= 0f) continue;
                var tx = ((left + x) % target.Width + target.Width) % target.Width;
                var o = (ty * target.Width + tx) * 4;
                Blend(px, o, halo, around[i] * halo.A);
                Blend(px, o, ink, letters[i] * ink.A);
            }
        }
        target.Changed();
    }

    /// <summary>Each pixel takes the strongest coverage within <paramref name="radius"/> of it, faded over its last pixel.</summary>
    static float[] Dilate(float[] cover, int w, int h, float radius)
    {
        var result = new float[cover.Length];
        if (radius <= 0f) return result;
        var r = (int)MathF.Ceiling(radius);
        var offsets = new List<(int dx, int dy, float weight)>();
        for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
            {
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var weight = Math.Clamp(radius + 0.5f - d, 0f, 1f);
                if (weight > 0f) offsets.Add((dx, dy, weight));
            }
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var best = 0f;
                foreach (var (dx, dy, weight) in offsets)
                {
                    int sx = x + dx, sy = y + dy;
                    if ((uint)sx < (uint)w && (uint)sy < (uint)h) best = MathF.Max(best, cover[sy * w + sx] * weight);
                }
                result[y * w + x] = best;
            }
        return result;
    }

    static void Blend(byte[] px, int o, Color c, float alpha)
    {
        if (alpha <= 0f) return;
        alpha = MathF.Min(1f, alpha);
        px[o] = (byte)MathF.Round(px[o] + (c.R8 - px[o]) * alpha);
        px[o + 1] = (byte)MathF.Round(px[o + 1] + (c.G8 - px[o + 1]) * alpha);
        px[o + 2] = (byte)MathF.Round(px[o + 2] + (c.B8 - px[o + 2]) * alpha);
        px[o + 3] = (byte)Math.Max(px[o + 3], (int)MathF.Round(255f * alpha));
    }
}
