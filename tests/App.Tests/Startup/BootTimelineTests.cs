/*
 * Pins the timing of the boot on the stage's clock: when the loading overlay appears, how long the
 * boot scene lasts and when the room replaces it. The tests with realBoot run that sequence, with
 * a plain room, a room built in slices or the real menu room; the others load scenes by hand to
 * see when the overlay hides and which copy survives. The time ranges are the contract, so a room
 * build that delays the switch fails here.
 */
using System.Collections;
using Playroom.Platform.Scenes;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Startup.Fixtures;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Startup;

public sealed class BootTimelineTests
{
    [Fact]
    public void Boot_shows_the_overlay_after_a_quarter_second_and_opens_the_room_behind_it()
    {
        using var stage = new OverlayStage(realBoot: true);

        stage.Host.StepSeconds(0.2);
        Assert.False(stage.LoadingPanel.SceneObject.ActiveSelf);

        // Now at 0.3 s, just past the quarter second; an alpha of at most 0.5 shows that the fade
        // has only started.
        stage.Host.StepSeconds(0.1);
        Assert.True(stage.LoadingPanel.SceneObject.ActiveSelf);
        Assert.InRange(stage.LoadingPanel.Alpha, 0.01f, 0.5f);

        stage.Host.StepSeconds(0.9);
        Assert.Equal("ObbExtarct", stage.ActiveScene);
        Assert.Equal(1f, stage.LoadingPanel.Alpha);

        Assert.True(stage.Host.StepUntil(() => stage.ActiveScene == "Room"));
        Assert.InRange(stage.Time, 1.25, 1.35);
        Assert.True(stage.LoadingPanel.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.LoadingPanel.Alpha);

        stage.Host.StepSeconds(1.1);
        Assert.False(stage.LoadingPanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Boot_builds_a_sliced_room_during_its_waits_and_switches_it_in_when_they_end()
    {
        // Declared ahead of its construction because the slices read its clock, and a slice that
        // runs inside the constructor finds it null and records 0.
        OverlayStage? stage = null;
        var builtAt = new List<double>();
        IEnumerable Slices()
        {
            for (var i = 0; i < 20; i++)
            {
                builtAt.Add(stage?.Time ?? 0);
                yield return null;
            }
        }
        using (stage = new OverlayStage(realBoot: true, room: SceneDefinition.InSlices("Room", _ => Slices())))
        {
            stage.Host.StepSeconds(1.2);
            Assert.Equal(20, builtAt.Count);
            // All 20 slices are done in under 0.5 s, yet the boot scene is still active at 1.2 s:
            // building early does not switch early.
            Assert.True(builtAt[^1] < 0.5, $"the last slice was built at {builtAt[^1]:0.00} s");
            Assert.Equal("ObbExtarct", stage.ActiveScene);

            Assert.True(stage.Host.StepUntil(() => stage.ActiveScene == "Room"));
            Assert.InRange(stage.Time, 1.25, 1.3);
            Assert.Equal(20, builtAt.Count);
        }
    }

    [Fact]
    public void The_menu_rooms_slices_fit_in_the_boots_waits()
    {
        // A slice a frame, the small ones a few to a frame: a room that needs more frames than
        // the boot's waits have would make the boot to the menu slower.
        using var stage = new OverlayStage(realBoot: true, room: RoomScene.Definition);
        Assert.True(stage.Host.StepUntil(() => stage.ActiveScene == "Room"));
        Assert.InRange(stage.Time, 1.25, 1.3);
        Assert.NotNull(SceneObject.Find(MainMenuCanvas.Name));
    }

    [Fact]
    public void The_overlay_hides_by_itself_after_any_load_but_one_of_the_boot_scene()
    {
        using var stage = new OverlayStage();
        var overlay = stage.Loading;
        LoadingSceneScreen.Show(null);
        stage.Host.StepSeconds(1.2);

        // Loading index 0, the boot scene, must leave the overlay up even after 1.5 s; the load of
        // "Other" below takes it down without a call to hide.
        stage.Host.Scenes.LoadNow(0);
        stage.Host.StepSeconds(1.5);

        Assert.Same(overlay, LoadingSceneScreen.instance);
        Assert.True(stage.LoadingPanel.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.LoadingPanel.Alpha);

        stage.Host.Scenes.LoadNow("Other");
        stage.Host.StepSeconds(1.1);

        Assert.False(stage.LoadingPanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_copy_of_the_overlays_removes_itself()
    {
        using var stage = new OverlayStage();
        var loading = stage.Loading;
        var waiting = stage.Await;

        // The boot scene brings its own overlays; the step gives the new copies a frame to remove
        // themselves, and the first ones must be those that stay.
        stage.Host.Scenes.LoadNow(0);
        stage.Host.Step();

        Assert.Same(loading, LoadingSceneScreen.instance);
        Assert.Same(waiting, AwaitScreen.instance);
        Assert.False(loading.SceneObject.IsDestroyed);
        Assert.Single(Playroom.Platform.Scenes.SceneObject.FindObjectsOfType<LoadingSceneScreen>(true));
        Assert.Single(Playroom.Platform.Scenes.SceneObject.FindObjectsOfType<AwaitScreen>(true));
    }
}
