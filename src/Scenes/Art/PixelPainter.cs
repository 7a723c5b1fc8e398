using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// Paints a texture pixel by pixel from a pure function of the pixel, rows spread over the
/// processor's cores: the menu's drawn shapes and pictures are made at start-up, where every
/// millisecond delays the first screen. The function must not share state between pixels.
/// </summary>
public static class PixelPainter
{
    public static Texture Paint(Texture texture, Func<int, int, Color> pixel)
    {
        int width = texture.Width, height = texture.Height;
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, pixel(x, y));
        });
        texture.Changed();
        return texture;
    }
}
