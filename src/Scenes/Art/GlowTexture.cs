using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// A soft round glow: white, fully opaque at the middle and fading smoothly to nothing at the rim.
/// Tinted by its material and laid behind a sun, a moon or a lamp, it gives a halo without the hard
/// edge a see-through ball leaves.
/// </summary>
public static class GlowTexture
{
    public static Texture Generate(int size = 128)
    {
        var tex = new Texture(size, size) { Name = "Glow" };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                var r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var a = (1f - r) * (1f - r);
                tex.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        tex.Changed();
        return tex;
    }
}
