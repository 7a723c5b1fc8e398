using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Room;

/// <summary>
/// The menu's drawn shapes: white rounded cards and pills, tinted by their images, and the soft
/// band behind the menu buttons. Rounded shapes are drawn at the size they are shown, so their
/// corners stay round (a stretched texture would flatten them).
/// </summary>
public static class MenuArt
{
    static readonly Dictionary<(int, int, int), Sprite> rounded = new();

    /// <summary>A white rounded rectangle of <paramref name="width"/> by <paramref name="height"/> canvas units, with an anti-aliased rim.</summary>
    public static Sprite RoundedRect(int width, int height, int radius)
    {
        var key = (width, height, radius);
        // Shapes may be painted ahead on another thread while the menu is built.
        lock (rounded)
            if (rounded.TryGetValue(key, out var known)) return known;
        var r = Math.Min(radius, Math.Min(width, height) / 2);
        // Only the corner squares have any edge: everything else is plain white. The menu draws
        // dozens of these, some screen-sized, so the plain part is filled in one go.
        var tex = new Texture(width, height) { Name = $"Rounded {width}x{height} r{radius}" };
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(tex.Pixels.AsSpan()).Fill(0xFFFFFFFFu);
        for (var y = 0; y < height; y++)
        {
            if (y >= r && y < height - r) continue;
            for (var x = 0; x < width; x++)
            {
                if (x >= r && x < width - r) continue;
                tex.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(0.5f - Outside(x, y, width, height, r), 0f, 1f)));
            }
        }
        tex.Changed();
        lock (rounded)
        {
            if (rounded.TryGetValue(key, out var other)) return other;
            return rounded[key] = new Sprite(tex);
        }
    }

    /// <summary>
    /// How far the middle of pixel (x, y) lies outside a rounded rectangle with corner radius
    /// <paramref name="r"/>: the distance past the nearest corner circle, negative inside.
    /// </summary>
    public static float Outside(int x, int y, int width, int height, int r)
    {
        var cx = Math.Clamp(x + 0.5f, r, width - r);
        var cy = Math.Clamp(y + 0.5f, r, height - r);
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    /// <summary>White fading from clear at the top to <paramref name="bottomAlpha"/> at the bottom.</summary>
    public static Sprite Band(float bottomAlpha, int height = 64)
    {
        var tex = new Texture(4, height) { Name = "Menu Band" };
        for (var y = 0; y < height; y++)
        {
            var t = y / (height - 1f);
            for (var x = 0; x < 4; x++) tex.SetPixel(x, y, new Color(1, 1, 1, bottomAlpha * t * t));
        }
        tex.Changed();
        return new Sprite(tex);
    }
}
