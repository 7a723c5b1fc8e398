using Raylib_cs;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Backend;

/// <summary>Shrinks a just-opened window that would not fit on its screen and centres it there.</summary>
internal static class WindowPlacement
{
    // A window manager's title bar sits above the window's own area; this is room for a usual one.
    const int TitleBar = 32;

    public static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        int monitorW = Raylib.GetMonitorWidth(monitor), monitorH = Raylib.GetMonitorHeight(monitor);
        if (monitorW <= 0 || monitorH <= 0) return;
        var at = Raylib.GetMonitorPosition(monitor);
        int x0 = (int)at.X, y0 = (int)at.Y, x1 = x0 + monitorW, y1 = y0 + monitorH;
        var decoration = 0;
        if (ScreenWorkArea.Read() is { } work)
        {
            // The work area spans every monitor; this window's share is where it overlaps this one.
            x0 = Math.Max(x0, work.X);
            y0 = Math.Max(y0, work.Y);
            x1 = Math.Min(x1, work.X + work.Width);
            y1 = Math.Min(y1, work.Y + work.Height);
            decoration = TitleBar;
            if (x1 <= x0 || y1 <= y0) return;
        }
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var fit = WindowFit.Place(w, h, x0, y0, x1 - x0, y1 - y0, decoration);
        if (fit.Width == w && fit.Height == h) return;
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
        EngineLog.Log($"the screen has room for {x1 - x0}x{y1 - y0}: the window opens at {fit.Width}x{fit.Height}");
    }
}
