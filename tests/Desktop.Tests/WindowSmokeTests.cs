/*
 * Runs the application through AppProcess.Run with command-line options and judges it by its exit
 * code, its output and the screenshot it leaves. xUnit builds a new instance for each test, so the
 * constructor's temporary folder belongs to one test and Dispose removes it. The tests that draw
 * are skipped where there is no display; the bad-option test is a plain fact, as it expects a
 * refusal and no picture.
 */
using Raylib_cs;

namespace Playroom.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so only
        // IOException is swallowed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_room_opens_after_the_boot_scene_and_draws_a_picture()
    {
        var shot = Path.Combine(dir, "room.png");
        // 1.25 s of boot waits and the scene switch fit well inside 150 frames at 60 fps.
        var (code, output) = AppProcess.Run(TimeSpan.FromSeconds(60),
            "--frames", "150", "--screenshot", shot, "--stats", "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, output);
        Assert.Contains("scene loaded: ObbExtarct (0)", output);
        Assert.Contains("scene loaded: Room (1)", output);
        Assert.Contains("frame time: median", output);
        Assert.True(File.Exists(shot), output);

        var img = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(1280, img.Width);
            Assert.Equal(720, img.Height);
            // Not blank: the picture holds many distinct colours (walls, desk, globe, text).
            var colours = new HashSet<int>();
            // Every eighth pixel each way gives 160 x 90 = 14,400 samples, enough to tell a scene
            // from a flat fill. Alpha is left out of the packed key.
            for (var y = 0; y < img.Height; y += 8)
                for (var x = 0; x < img.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(img, x, y);
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                }
            Assert.True(colours.Count > 50, $"only {colours.Count} colours in the screenshot");
        }
        finally
        {
            // The image lives in unmanaged memory, so it is released even when an assertion above
            // throws.
            Raylib.UnloadImage(img);
        }
    }

    [WindowFact]
    public void A_script_that_quits_before_the_frame_count_still_leaves_the_screenshot()
    {
        var shot = Path.Combine(dir, "quit.png");
        var script = Path.Combine(dir, "quit.txt");
        // The script quits at 0.3 s. 100,000 frames at 60 fps would take about 28 minutes, far
        // over the 60 s allowed, so a clean exit shows that the script ended the run.
        File.WriteAllText(script, "0.3 quit\n");
        var (code, output) = AppProcess.Run(TimeSpan.FromSeconds(60),
            "--frames", "100000", "--script", script, "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), output);
        Assert.Contains("screenshot saved: " + shot, output);
    }

    [Fact]
    public void A_bad_option_is_refused_with_the_usage()
    {
        var (code, output) = AppProcess.Run(TimeSpan.FromSeconds(30), "--frames", "zero");
        Assert.Equal(2, code);
        Assert.Contains("usage: playroom", output);
    }
}
