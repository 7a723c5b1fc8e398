/*
 * Resizes a texture into a new one and leaves the source pixels as they were. Fit chooses the
 * method: Average takes the mean of the block of source pixels beneath each target pixel, while
 * Bilinear blends the four source pixels around each target centre. Both work on raw bytes, four
 * channels to a pixel, and call Changed once the result is filled.
 */
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// A world map at another size: shrunk by averaging every source pixel under each new one (so thin
/// borders fade rather than break up), grown bilinearly; both wrap east-west as a map does round
/// the globe.
/// </summary>
public static class MapResampler
{
    /// <summary>
    /// Shrinking on either axis is enough to choose averaging, even if the other axis grows; an
    /// equal size goes to Bilinear.
    /// </summary>
    public static Texture Fit(Texture source, int width, int height) =>
        width < source.Width || height < source.Height ? Average(source, width, height) : Bilinear(source, width, height);

    static Texture Average(Texture source, int width, int height)
    {
        var result = new Texture(width, height);
        var (sw, sh) = (source.Width, source.Height);
        var src = source.Pixels;
        var dst = result.Pixels;
        var sum = new double[4];
        for (var y = 0; y < height; y++)
        {
            // Integer bounds share the rows out without gaps: 5 rows into 2 give rows 0 to 1 and 2
            // to 4. The minimum of one row matters when this axis grows, since the block would
            // otherwise be empty and n zero.
            int y0 = y * sh / height, y1 = Math.Max(y0 + 1, (y + 1) * sh / height);
            for (var x = 0; x < width; x++)
            {
                int x0 = x * sw / width, x1 = Math.Max(x0 + 1, (x + 1) * sw / width);
                Array.Clear(sum);
                for (var sy = y0; sy < y1; sy++)
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var o = (sy * sw + Math.Min(sx, sw - 1)) * 4;
                        for (var ch = 0; ch < 4; ch++) sum[ch] += src[o + ch];
                    }
                var n = (y1 - y0) * (x1 - x0);
                var d = (y * width + x) * 4;
                for (var ch = 0; ch < 4; ch++) dst[d + ch] = (byte)Math.Round(sum[ch] / n);
            }
        }
        result.Changed();
        return result;
    }

    /// <summary>Bilinear resampling that wraps east-west, as the map does round the globe.</summary>
    static Texture Bilinear(Texture source, int width, int height)
    {
        var result = new Texture(width, height);
        var (sw, sh) = (source.Width, source.Height);
        var src = source.Pixels;
        var dst = result.Pixels;
        for (var y = 0; y < height; y++)
        {
            // The halves convert between pixel centres and indices. Growing 2 rows to 4, row 1
            // gives 0.25, a quarter of the way from source row 0 to row 1; row 0 gives -0.25,
            // clamped because the map does not wrap over the poles.
            var fy = Math.Clamp((y + 0.5f) * sh / height - 0.5f, 0f, sh - 1f);
            var y0 = (int)fy;
            var y1 = Math.Min(sh - 1, y0 + 1);
            var ty = fy - y0;
            for (var x = 0; x < width; x++)
            {
                var fx = (x + 0.5f) * sw / width - 0.5f;
                // Floor, not a cast, because fx can be negative: -0.25 must give column -1 and tx
                // 0.75, which the wrap below turns into the last column blended with column 0.
                var x0 = (int)MathF.Floor(fx);
                var tx = fx - x0;
                var xa = ((x0 % sw) + sw) % sw;
                var xb = (xa + 1) % sw;
                var o = (y * width + x) * 4;
                for (var ch = 0; ch < 4; ch++)
                {
                    float a = src[(y0 * sw + xa) * 4 + ch], b = src[(y0 * sw + xb) * 4 + ch];
                    float c = src[(y1 * sw + xa) * 4 + ch], d = src[(y1 * sw + xb) * 4 + ch];
                    var top = a + (b - a) * tx;
                    var bottom = c + (d - c) * tx;
                    dst[o + ch] = (byte)MathF.Round(top + (bottom - top) * ty);
                }
            }
        }
        result.Changed();
        return result;
    }
}
