using Playroom.Platform.Maths;

namespace Playroom.Platform.Hosting;

/// <summary>The window's drawable size in pixels and its safe area (the whole window on a desktop).</summary>
public static class Screen
{
    public static int Width => Engine.IsRunning ? Engine.Current.ScreenWidth : 1280;
    public static int Height => Engine.IsRunning ? Engine.Current.ScreenHeight : 720;
    public static Rect SafeArea => new(0, 0, Width, Height);
}
