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
        // -displayfd lets the server pick a free display itself and tell us its number once it
        // accepts clients; guessing numbers trips over lock files that killed servers leave behind.
        var p = Process.Start(new ProcessStartInfo(path)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        });
        if (p is null) return null;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || line.Result is not { } number || !int.TryParse(number.Trim(), out var n))
        {
            try { p.Kill(); } catch (InvalidOperationException) { }
            return null;
        }
        xvfb = p;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        return $":{n}";
    }

    static void Stop()
    {
        // A polite stop lets the server remove its lock file and socket.
        if (xvfb is null || xvfb.HasExited) return;
        try
        {
            Process.Start("kill", new[] { "-TERM", xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) })?.WaitForExit(2000);
            if (!xvfb.WaitForExit(2000)) xvfb.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
    }
}
