/*
 * Computes repeatable noise with no stored state: the same position and seed give the same value.
 * Value blends hashed numbers from the four whole-number grid corners round a point, and Fractal
 * layers four such fields, each finer and fainter.
 */
namespace Playroom.Scenes.Art;

/// <summary>Smooth value noise for procedural textures; tiles horizontally when asked so a globe has no seam.</summary>
public static class Noise
{
    static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    public static float Value(float x, float y, int seed, int wrapX = 0)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        // With wrapX 5, column 5 reads column 0 and -1 reads 4, so both edges meet.
        int Wrap(int v) => wrapX > 0 ? ((v % wrapX) + wrapX) % wrapX : v;
        var a = Hash(Wrap(x0), y0, seed); var b = Hash(Wrap(x0 + 1), y0, seed);
        var c = Hash(Wrap(x0), y0 + 1, seed); var d = Hash(Wrap(x0 + 1), y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Four octaves, 0..1.</summary>
    public static float Fractal(float x, float y, int seed, int wrapX = 0)
    {
        float sum = 0, amp = 0.5f, norm = 0, f = 1;
        for (var o = 0; o < 4; o++)
        {
            // The period doubles with the frequency (5, 10, 20, 40), so the octaves all repeat
            // over the same span of x.
            sum += Value(x * f, y * f, seed + o * 31, wrapX > 0 ? wrapX * (int)f : 0) * amp;
            norm += amp; amp *= 0.5f; f *= 2;
        }
        return sum / norm;
    }
}
