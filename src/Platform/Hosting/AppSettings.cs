namespace Playroom.Platform.Hosting;

/// <summary>Application-wide settings the app sets at start-up and hosts honour.</summary>
public static class AppSettings
{
    public const string Version = "1.0.0";

    /// <summary>Frames per second the desktop host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Keep the screen awake; a desktop has no sleep timer of ours, so this is only recorded.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>The platform name sent to the content server.</summary>
    public static string PlatformName { get; set; } = "desktop";

    public static bool QuitRequested { get; private set; }
    public static void Quit() => QuitRequested = true;
    internal static void Reset() { QuitRequested = false; TargetFrameRate = 60; NeverSleep = false; }
}
