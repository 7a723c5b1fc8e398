using System.Diagnostics;

namespace Playroom.Desktop.Tests;

/// <summary>Runs the real desktop program with options and waits for it, capturing what it prints.</summary>
public static class AppProcess
{
    public static (int exitCode, string output) Run(TimeSpan timeout, params string[] args) =>
        RunOn(VirtualDisplay.Display, timeout, args);

    /// <summary>Runs the program with DISPLAY set to <paramref name="display"/> (left as it is when null).</summary>
    public static (int exitCode, string output) RunOn(string? display, TimeSpan timeout, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "playroom.dll");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display is not null) psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(true);
            throw new TimeoutException($"the app did not quit within {timeout.TotalSeconds} s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
