/*
 * Checks how HostOptions.Parse turns an argument array into an options object. The tests cover the
 * defaults for an empty array, one command line that sets each value, both help flags, and bad
 * lines that must throw ArgumentException with a readable reason. Each test parses its own array
 * and shares no state with the others.
 */
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Tests.Hosting;

public sealed class HostOptionsTests
{
    [Fact]
    public void NoArguments_GiveTheDefaults()
    {
        var o = HostOptions.Parse([]);

        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.ScriptPath);
        Assert.Null(o.DataDirectory);
        Assert.False(o.Stats);
        Assert.False(o.Help);
        Assert.Equal(1280, o.Width);
        Assert.Equal(720, o.Height);
    }

    [Fact]
    public void EveryOption_IsRead_AndPathsBecomeAbsolute()
    {
        // Relative paths must come back resolved against the current directory, so the expected
        // values go through Path.GetFullPath as well.
        var o = HostOptions.Parse(
            ["--frames", "120", "--screenshot", "shot.png", "--script", "run/clicks.txt", "--stats",
             "--data-dir", "saves", "--width", "800", "--height", "600"]);

        Assert.Equal(120, o.Frames);
        Assert.Equal(Path.GetFullPath("shot.png"), o.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("run/clicks.txt"), o.ScriptPath);
        Assert.Equal(Path.GetFullPath("saves"), o.DataDirectory);
        Assert.True(o.Stats);
        Assert.Equal(800, o.Width);
        Assert.Equal(600, o.Height);
        Assert.False(o.Help);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void HelpFlags_AskForHelp(string flag) => Assert.True(HostOptions.Parse([flag]).Help);

    /// <summary>
    /// The value after an option is taken even when it starts with a dash, so "-5" is reported as a
    /// bad number, not as an unknown option. 99999999999 does not fit an int and must give the same
    /// reason, not an overflow exception.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not \"0\"")]
    [InlineData("--frames -5", "--frames needs a positive whole number, not \"-5\"")]
    [InlineData("--frames 2.5", "not \"2.5\"")]
    [InlineData("--width wide", "--width needs a positive whole number, not \"wide\"")]
    [InlineData("--height 99999999999", "--height needs a positive whole number")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--stats --fast", "unknown option \"--fast\"")]
    [InlineData("frames 10", "unknown option \"frames\"")]
    public void BadCommandLines_AreRejectedWithAReason(string line, string reason)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(line.Split(' ')));

        Assert.Contains(reason, e.Message);
    }
}
