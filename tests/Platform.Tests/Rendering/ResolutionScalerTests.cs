/*
 * Drives ResolutionScaler with simulated frame times and checks the scale it settles on. Run
 * closes the loop: the scale the scaler picks sets the cost of the next frames, which it is then
 * fed. The other tests cover short spikes, a fixed setting and the separate scale for the eyes.
 */
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class ResolutionScalerTests
{
    const double Budget = 1000.0 / 60;

    /// <summary>Feeds windows of frames whose work follows the scale: a fixed part plus a part that grows with the pixels.</summary>
    static List<float> Run(ResolutionScaler s, double fixedMs, double fullViewMs, int windows)
    {
        var scales = new List<float>();
        for (var w = 0; w < windows; w++)
        {
            // Cost follows the pixel count, so it goes with the square of the scale, read afresh
            // for each frame.
            for (var i = 0; i < ResolutionScaler.Window; i++)
                s.Add(fixedMs + fullViewMs * s.Scale * s.Scale, Budget);
            scales.Add(s.Scale);
        }
        return scales;
    }

    [Fact]
    public void An_overloaded_view_steps_down_until_it_fits_and_stays_there()
    {
        var scales = Run(new ResolutionScaler(), 6, 20, 12);

        // 26 ms at full size; 6 + 20 * 0.49 = 15.8 ms at 0.7, the first step that fits.
        Assert.Equal(new[] { 0.85f, 0.7f }, scales.Take(2));
        // It must not swing back: 0.85 would cost 6 + 20 * 0.7225 = 20.5 ms, over the 16.7 ms
        // budget.
        Assert.All(scales.Skip(2), s => Assert.Equal(0.7f, s));
    }

    [Fact]
    public void A_view_with_room_goes_back_up_and_a_light_one_never_leaves_full_size()
    {
        var s = new ResolutionScaler();
        Run(s, 6, 20, 4);
        Assert.Equal(0.7f, s.Scale);

        // The scene got lighter: back to full size step by step.
        var scales = Run(s, 2, 6, 4);
        Assert.Equal(new[] { 0.85f, 1f, 1f, 1f }, scales);

        Assert.All(Run(new ResolutionScaler(), 3, 10, 6), x => Assert.Equal(1f, x));
    }

    [Fact]
    public void A_few_slow_frames_do_not_change_the_scale_but_a_slow_tenth_does()
    {
        var s = new ResolutionScaler();
        for (var i = 0; i < ResolutionScaler.Window; i++) s.Add(i < 2 ? 40 : 8, Budget);
        Assert.Equal(1f, s.Scale);
        // The same scaler goes on: two frames of 40 ms in a window changed nothing, four take it
        // down one step.
        for (var i = 0; i < ResolutionScaler.Window; i++) s.Add(i < 4 ? 40 : 8, Budget);
        Assert.Equal(0.85f, s.Scale);
    }

    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("1", 1f)]
    [InlineData("auto", 0.6f)]
    [InlineData("7", 0.6f)]
    [InlineData(null, 0.6f)]
    public void The_setting_fixes_the_scale_or_leaves_it_to_the_frames(string? setting, float afterThreeSlowWindows)
    {
        var s = ResolutionScaler.FromSetting(setting);
        // At 0.5 a frame costs 10 + 30 * 0.25 = 17.5 ms, still over budget, yet a fixed scale does
        // not move. Left to itself the scaler goes 0.85, 0.7, 0.6; "7" is no usable scale and
        // counts as automatic.
        Run(s, 10, 30, 3);
        Assert.Equal(afterThreeSlowWindows, s.Scale);
    }

    [Fact]
    public void The_eyes_of_the_viewer_stop_at_their_floor_unless_a_scale_is_fixed()
    {
        var chosen = new ResolutionScaler();
        // The fixed 30 ms alone exceed the budget, so no scale can fit and the scaler runs down to
        // its lowest step.
        Run(chosen, 30, 20, 8);
        Assert.Equal(0.5f, chosen.Scale);
        Assert.Equal(ResolutionScaler.EyeFloor, chosen.EyeScale);
        Run(chosen, 2, 6, 8);
        Assert.Equal(1f, chosen.EyeScale);

        Assert.Equal(0.5f, new ResolutionScaler(0.5f).EyeScale);
    }
}
