using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// Upright stripes of colour repeating across the picture. On a sphere they become segments running
/// pole to pole: a beach ball, a hot-air balloon's gores.
/// </summary>
public static class StripeTexture
{
    public static Texture Generate(IReadOnlyList<Color> colours, int stripes, int width = 256, int height = 8)
    {
        if (colours.Count == 0 || stripes <= 0) throw new ArgumentException("stripes need colours and a count");
        var tex = new Texture(width, height) { Name = "Stripes" };
        for (var x = 0; x < width; x++)
        {
            var c = colours[x * stripes / width % colours.Count];
            for (var y = 0; y < height; y++) tex.SetPixel(x, y, c);
        }
        tex.Changed();
        return tex;
    }
}
