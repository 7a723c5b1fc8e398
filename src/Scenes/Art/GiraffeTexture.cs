/*
 * Scatters one point in each square of a cells x cells grid, then compares every pixel's distances
 * to its two closest points. The gap between those distances chooses line or patch, and the nearer
 * distance sets the shade. The seed fixes the layout, so it must stay the same for a coat to look
 * the same.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// A giraffe's coat: rounded brown patches divided by cream lines, from the distance to the nearest
/// and second-nearest of a jittered grid of points. Tiles across its width so a neck has no seam.
/// </summary>
public static class GiraffeTexture
{
    public static Texture Generate(int size = 256, int cells = 6, int seed = 5)
    {
        var tex = new Texture(size, size) { Name = "Giraffe" };
        var random = new Random(seed);
        var points = new Vector2[cells, cells];
        // Offsets from 0.2 to 0.8 hold neighbouring points at least 0.4 of a cell apart.
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
                points[i, j] = new Vector2(i + 0.2f + 0.6f * (float)random.NextDouble(), j + 0.2f + 0.6f * (float)random.NextDouble());
        var patch = Color.FromHex("#C8742E"); var dark = Color.FromHex("#A85A22"); var line = Color.FromHex("#F7DFA6");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((float)x / size * cells, (float)y / size * cells);
                float first = float.MaxValue, second = float.MaxValue;
                for (var dj = -1; dj <= 1; dj++)
                    for (var di = -1; di <= 1; di++)
                    {
                        int ci = (int)p.X + di, cj = (int)p.Y + dj;
                        var wrapI = ((ci % cells) + cells) % cells; var wrapJ = ((cj % cells) + cells) % cells;
                        // With 6 cells, p.X = 0.3 and di = -1 give ci = -1 and wrapI = 5, so the
                        // shift of -6 puts the last column's point just left of the edge, which
                        // hides the seam.
                        var q = points[wrapI, wrapJ] + new Vector2(ci - wrapI, cj - wrapJ);
                        var d = Vector2.Distance(p, q);
                        if (d < first) { second = first; first = d; }
                        else if (d < second) second = d;
                    }
                var edge = second - first;
                // A small gap means the pixel lies almost midway between two points, where patches
                // meet.
                var c = edge < 0.09f ? line : Color.Lerp(patch, dark, Math.Clamp(first * 1.2f, 0, 1));
                tex.SetPixel(x, y, c);
            }
        tex.Changed();
        return tex;
    }
}
