/*
 * Checks the slides between settings tabs: their direction, their end state and a switch back
 * halfway. Tabs share one home position, and the order of the tabs decides the side the new one
 * comes from. Every switch goes through NavigationHistory.Forward with the SettingsTab effect and
 * leaves the history empty.
 */
using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Tests.Navigation.Fixtures;

namespace Playroom.App.Tests.Navigation;

public sealed class SettingsTabTests : IDisposable
{
    readonly NavigationStage stage = new();
    readonly Vector3 home;

    /// <summary>
    /// Taken before anything moves, and used for the third tab as well as the first.
    /// </summary>
    public SettingsTabTests() => home = stage.Tabs[0].Transform.Position;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_tab_further_down_comes_in_from_below_while_the_one_left_rises_out_of_view()
    {
        var (first, third) = (stage.Tabs[0], stage.Tabs[2]);

        NavigationHistory.Forward(first, third, TransitionEffect.SettingsTab);

        // No time has passed: the new tab is placed 1000 below at once, still invisible.
        Assert.Equal(home - new Vector3(0, 1000, 0), third.Transform.Position);
        Assert.Equal(0f, third.Alpha);
        stage.Step(0.1);
        Assert.True(first.Transform.Position.Y > home.Y + 100);
        Assert.True(third.Transform.Position.Y < home.Y);
        stage.Step(0.5);
        Assert.False(first.SceneObject.ActiveSelf);
        // The hidden tab is put back home at full alpha, ready for its next showing.
        Assert.Equal((home, 1f), (first.Transform.Position, first.Alpha));
        Assert.True(third.SceneObject.ActiveSelf);
        Assert.Equal((home, 1f), (third.Transform.Position, third.Alpha));
        Assert.Empty(stage.Entries);
    }

    [Fact]
    public void Switching_back_before_the_slides_end_stops_them_so_the_tab_shown_stays()
    {
        var (first, third) = (stage.Tabs[0], stage.Tabs[2]);
        NavigationHistory.Forward(first, third, TransitionEffect.SettingsTab);
        stage.Step(0.1);

        NavigationHistory.Forward(third, first, TransitionEffect.SettingsTab);

        // Back the other way: the first tab comes down from above.
        Assert.Equal(home + new Vector3(0, 1000, 0), first.Transform.Position);
        stage.Step(0.05);
        Assert.True(third.Transform.Position.Y < home.Y);
        // Long past the end of the first slide, which would have switched the first tab off had it
        // kept running.
        stage.Step(1);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal((home, 1f), (first.Transform.Position, first.Alpha));
        Assert.False(third.SceneObject.ActiveSelf);
        Assert.Equal((home, 1f), (third.Transform.Position, third.Alpha));
    }
}
