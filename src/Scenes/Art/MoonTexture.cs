using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>A friendly full moon: pale cream with soft grey "seas" and a scatter of round craters.</summary>
public static class MoonTexture
{
    public static Texture Generate(int width = 256, int height = 128, int seed = 9)
    {
        var tex = new Texture(width, height) { Name = "Moon" };
        var light = Color.FromHex("#FFF6D6"); var sea = Color.FromHex("#D9D2B8"); var crater = Color.FromHex("#CFC6A8");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var n = Noise.Fractal((float)x / width * 5f, (float)y / height * 2.5f, seed, wrapX: 5);
                tex.SetPixel(x, y, Color.Lerp(light, sea, Math.Clamp((n - 0.5f) * 4f, 0, 1)));
            }
        var random = new Random(seed);
        for (var k = 0; k < 18; k++)
        {
            int cx = random.Next(width), cy = height / 5 + random.Next(height * 3 / 5);
            var r = 3 + random.Next(7);
            for (var dy = -r - 1; dy <= r + 1; dy++)
                for (var dx = -r * 2 - 2; dx <= r * 2 + 2; dx++)
                {
                    // Twice as wide as tall in the picture, so it is round once wrapped on a sphere.
                    var d = MathF.Sqrt(dx * dx / 4f + dy * dy);
                    int px = ((cx + dx) % width + width) % width, py = cy + dy;
                    if (d < r - 1) tex.SetPixel(px, py, crater);
                    else if (d < r + 0.5f) tex.SetPixel(px, py, Color.Lerp(tex.GetPixel(px, py), Color.FromHex("#B8AF92"), 0.6f));
                }
        }
        tex.Changed();
        return tex;
    }
}
