using System.Diagnostics;

namespace Playroom.Desktop.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY if set, else an Xvfb started for the test run.
/// Null when neither can be had, so window tests skip with a reason instead of failing.
/// </summary>
public static class VirtualDisplay
{
    static readonly Lazy<string?> display = new(Open);
    static Process? xvfb;

    public static string? Display => display.Value;

    public static string SkipReason =>
        "no X display: set DISPLAY or install xvfb (apt-get install xvfb) to run the window tests";

    static string? Open()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return existing;
        var path = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (path is null) return null;
        for (var n = 90; n < 110; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            var p = Process.Start(new ProcessStartInfo(path)
            {
                ArgumentList = { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (p is null) continue;
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (DateTime.UtcNow < deadline && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(20);
            if (p.HasExited) continue;
            xvfb = p;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { xvfb.Kill(); } catch (InvalidOperationException) { } };
            return $":{n}";
        }
        return null;
    }
}
