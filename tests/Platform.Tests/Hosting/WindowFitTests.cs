using Playroom.Platform.Hosting;

namespace Playroom.Platform.Tests.Hosting;

public sealed class WindowFitTests
{
    [Theory]
    // Room enough: the size asked for, centred.
    [InlineData(0, 0, 1920, 1080, 0, 320, 180, 1280, 720)]
    [InlineData(0, 0, 1280, 720, 0, 0, 0, 1280, 720)]
    // A small screen: as large as fits at the same proportions, nothing off-screen.
    [InlineData(0, 0, 1024, 600, 0, 0, 12, 1024, 576)]
    [InlineData(0, 0, 1024, 768, 0, 0, 96, 1024, 576)]
    // A panel at the top and a title bar: below both, still whole.
    [InlineData(0, 27, 1024, 573, 32, 31, 59, 961, 541)]
    // A second monitor's area, right of the first.
    [InlineData(1920, 0, 800, 600, 0, 1920, 75, 800, 450)]
    public void TheWindow_KeepsItsSizeWhereItFits_AndShrinksToTheScreenWhereNot(
        int ax, int ay, int aw, int ah, int decoration, int x, int y, int w, int h)
    {
        Assert.Equal((x, y, w, h), WindowFit.Place(1280, 720, ax, ay, aw, ah, decoration));
    }
}
