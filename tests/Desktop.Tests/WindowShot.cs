using System.Runtime.InteropServices;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;

namespace Playroom.Desktop.Tests;

/// <summary>
/// Runs the real desktop host in this process on the test display for a number of frames and gives
/// the screenshot it saved: the one way the window tests open a window.
/// </summary>
internal static class WindowShot
{
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnv(string name, string value, int overwrite);

    public static string Take(string dir, string name, int frames, int width, int height, Action<Engine> configure, string? script = null)
    {
        // The window library reads the C environment, the host's display check the managed one.
        SetEnv("DISPLAY", VirtualDisplay.Display!, 1);
        Environment.SetEnvironmentVariable("DISPLAY", VirtualDisplay.Display);
        var shot = Path.Combine(dir, name);
        var args = new List<string>
        {
            "--frames", $"{frames}", "--screenshot", shot, "--width", $"{width}", "--height", $"{height}",
            "--data-dir", Path.Combine(dir, "data"),
        };
        if (script is not null) args.AddRange(new[] { "--script", script });
        var code = new DesktopHost(HostOptions.Parse(args.ToArray())).Run(configure);
        Assert.Equal(0, code);
        Assert.True(File.Exists(shot));
        return shot;
    }
}
