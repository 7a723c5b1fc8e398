/*
 * Draws one random tone and one end row per board up front, then colours each pixel from its
 * board's tone, fine grain and dark seams. The seed fixes both the draws and the grain, so equal
 * arguments give the same floor.
 */
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>A floor of wooden boards running down the picture, each a slightly different tone, their ends staggered.</summary>
public static class PlankTexture
{
    public static Texture Generate(Color wood, int boards = 12, int size = 512, int seed = 3)
    {
        var tex = new Texture(size, size) { Name = "Planks" };
        var random = new Random(seed);
        var boardWidth = size / boards;
        var seam = Color.Lerp(wood, Color.Black, 0.28f);
        var tones = new float[boards];
        var ends = new int[boards];
        for (var b = 0; b < boards; b++)
        {
            tones[b] = (float)random.NextDouble() * 0.12f - 0.06f;
            ends[b] = random.Next(size);
        }
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // 512 / 12 gives boards 42 wide, covering 504 columns; the clamp hands the last 8
                // to board 11.
                var b = Math.Min(x / boardWidth, boards - 1);
                // The noise runs about twelve times faster across than along, which stretches the
                // grain down the board; it shifts the tone by at most 0.04 either way.
                var grain = Noise.Value(x * 0.05f, y * 0.004f, seed + b) * 0.08f - 0.04f;
                var shade = tones[b] + grain;
                var c = shade >= 0 ? Color.Lerp(wood, Color.White, shade) : Color.Lerp(wood, Color.Black, -shade);
                var atSide = x % boardWidth < 2;
                var atEnd = Math.Abs(y - ends[b]) < 2;
                tex.SetPixel(x, y, atSide || atEnd ? seam : c);
            }
        tex.Changed();
        return tex;
    }
}
