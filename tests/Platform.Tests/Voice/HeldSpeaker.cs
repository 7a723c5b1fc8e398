using System.Text;

namespace Playroom.Platform.Tests.Voice;

/// <summary>
/// espeak-ng behind a door the test opens: each start is written down, then waits until <see cref="Open"/>
/// before it speaks, so a test can look at the service while every admitted text is still in progress.
/// </summary>
internal sealed class HeldSpeaker : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "playroom-speaker-" + Guid.NewGuid().ToString("N"));

    public HeldSpeaker()
    {
        Directory.CreateDirectory(folder);
        Program = Path.Combine(folder, "speaker.sh");
        File.WriteAllText(Program, $"""
            #!/bin/sh
            echo started >> '{folder}/starts'
            while [ ! -e '{folder}/open' ]; do sleep 0.01; done
            exec espeak-ng "$@"

            """);
        // A shell script stands in for the program: this runs where espeak-ng does, on Linux.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The program to give the service in espeak-ng's place.</summary>
    public string Program { get; }

    public void Open() => File.WriteAllText(Path.Combine(folder, "open"), "");

    /// <summary>How many times the program was started.</summary>
    public int Starts => File.Exists(Path.Combine(folder, "starts")) ? File.ReadAllLines(Path.Combine(folder, "starts")).Length : 0;

    /// <summary>How many copies of the program are running now, by the system's process list.</summary>
    public int Running
    {
        get
        {
            var count = 0;
            foreach (var dir in Directory.EnumerateDirectories("/proc"))
            {
                try
                {
                    if (Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(dir, "cmdline"))).Contains(Program, StringComparison.Ordinal)) count++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // The process ended while we looked, or is not ours to read.
                }
            }
            return count;
        }
    }

    public void Dispose()
    {
        Open();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
