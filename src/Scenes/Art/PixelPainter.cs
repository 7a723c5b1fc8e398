using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>Paints a texture pixel by pixel from a function of the pixel's column and row.</summary>
public static class PixelPainter
{
    public static Texture Paint(Texture texture, Func<int, int, Color> pixel)
    {
        // One thread on purpose: spread over the thread pool the painting waits for busy cores,
        // and the boot screen paints ahead on a thread of its own anyway.
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++) texture.SetPixel(x, y, pixel(x, y));
        texture.Changed();
        return texture;
    }
}
