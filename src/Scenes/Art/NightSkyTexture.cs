using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// A night sky: deep blue at the top fading to a softer blue-violet glow at the horizon, sprinkled
/// with faint stars. The bright, twinkling stars are separate objects in front of it; these are the
/// far-off dust that makes the sky feel deep. Fewer stars near the horizon, where the glow drowns them.
/// </summary>
public static class NightSkyTexture
{
    public static Texture Generate(int width = 1024, int height = 512, int stars = 700, int seed = 11)
    {
        var tex = new Texture(width, height) { Name = "Night Sky" };
        var stops = new (float, Color)[]
        {
            (0f, Color.FromHex("#0B1446")), (0.45f, Color.FromHex("#1C2A78")),
            (0.8f, Color.FromHex("#3F3F9E")), (1f, Color.FromHex("#7A63B8")),
        };
        for (var y = 0; y < height; y++)
        {
            var c = SkyGradientTexture.At(stops, (y + 0.5f) / height);
            for (var x = 0; x < width; x++) tex.SetPixel(x, y, c);
        }
        var random = new Random(seed);
        for (var i = 0; i < stars; i++)
        {
            var x = random.Next(width);
            var y = (int)(MathF.Pow((float)random.NextDouble(), 1.6f) * height * 0.9f);
            var glow = 0.35f + 0.65f * (float)random.NextDouble() * (1f - (float)y / height);
            var star = Color.Lerp(tex.GetPixel(x, y), Color.FromHex("#FFF6D8"), glow);
            tex.SetPixel(x, y, star);
            if (glow > 0.75f)
            {
                // The brighter ones get a soft cross so they still read once the sheet is stretched.
                var soft = Color.Lerp(tex.GetPixel(x + 1, y), star, 0.5f);
                tex.SetPixel(x + 1, y, soft); tex.SetPixel(x - 1, y, soft);
                tex.SetPixel(x, y + 1, soft); tex.SetPixel(x, y - 1, soft);
            }
        }
        tex.Changed();
        return tex;
    }
}
