namespace Playroom.Platform.Hosting;

/// <summary>
/// Where the window opens: at the size asked for when the screen's free area has room for it, otherwise
/// as large as that area allows at the same proportions, so no part of the window (and of the UI that
/// scales with it) lies off-screen. Centred in the area either way.
/// </summary>
public static class WindowFit
{
    /// <summary>The window's size and its top-left corner in screen pixels.</summary>
    /// <param name="decoration">Pixels the window manager adds above the window for its title bar.</param>
    public static (int X, int Y, int Width, int Height) Place(int width, int height, int areaX, int areaY, int areaWidth, int areaHeight, int decoration = 0)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the window needs a size");
        var roomW = Math.Max(1, areaWidth);
        var roomH = Math.Max(1, areaHeight - Math.Max(0, decoration));
        var scale = Math.Min(1.0, Math.Min((double)roomW / width, (double)roomH / height));
        var w = Math.Max(1, (int)Math.Floor(width * scale));
        var h = Math.Max(1, (int)Math.Floor(height * scale));
        var x = areaX + Math.Max(0, (roomW - w) / 2);
        var y = areaY + Math.Max(0, decoration) + Math.Max(0, (roomH - h) / 2);
        return (x, y, w, h);
    }
}
