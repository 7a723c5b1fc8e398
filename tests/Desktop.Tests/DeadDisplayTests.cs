/*
 * Runs the real program against an X display that nobody serves and expects exit code 3 with a
 * readable message, both on a normal start and with --check-display.
 */
namespace Playroom.Desktop.Tests;

public sealed class DeadDisplayTests
{
    /// <summary>A display number no X server on this machine answers to.</summary>
    static string UnusedDisplay()
    {
        // A number is free only if it has neither a socket nor a lock file; with nothing on 917
        // the result is ":917".
        for (var n = 917; n < 1000; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return $":{n}";
        throw new InvalidOperationException("every display from :917 to :999 is taken");
    }

    [Fact]
    public void ADisplayWithoutItsXServer_EndsTheAppWithAMessage_NotACrash()
    {
        var display = UnusedDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "playroom-dead-display-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = AppProcess.RunOn(display, TimeSpan.FromSeconds(30), "--frames", "1", "--data-dir", dir);
            Assert.Equal(3, code);
            Assert.Contains($"cannot open a window: the display {display} does not answer", output);

            var (checkCode, checkOutput) = AppProcess.RunOn(display, TimeSpan.FromSeconds(30), "--check-display");
            Assert.Equal(3, checkCode);
            Assert.Contains("does not answer", checkOutput);
        }
        finally
        {
            // The app may quit before creating the folder; the resulting
            // DirectoryNotFoundException is an IOException, so it is swallowed too.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
