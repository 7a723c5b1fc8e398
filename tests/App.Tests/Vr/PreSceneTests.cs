/*
 * Walks the scene shown before a trip: SetVr answers the mode question, then either loading begins
 * or a second question offers to go on or start over. The constructor registers two pre-scenes and
 * two target scenes whose builders only note their name in loads, so a load can be seen without
 * building the real scene. Tests put progress in the store, call Open, press the buttons through
 * pre and step the host past the fade. Stored progress must be written before Open.
 */
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Vr;

/// <summary>The pre-scene walked as a child does: the mode question, the go-on question, the load.</summary>
public sealed class PreSceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> loads = new();
    SetupPreSpace pre = null!;
    SceneObject question0 = null!, question1 = null!;

    public PreSceneTests()
    {
        host.Scenes.Register(new SceneDefinition("PreSpace", _ => BuildPreScene(TripScenes.SpaceShip)));
        // The pre-scene is told "Safari" while the scene that must load is "StartSafari", so the
        // setup has to turn one into the other.
        host.Scenes.Register(new SceneDefinition("PreSafari", _ => BuildPreScene("Safari")));
        foreach (var name in new[] { "SpaceShip", "StartSafari" })
            host.Scenes.Register(new SceneDefinition(name, _ => loads.Add(name)));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Runs on each load of a pre-scene and replaces the fields, so after a second Open they point
    /// at the new objects. The fade starts clear and the second question hidden.
    /// </summary>
    void BuildPreScene(string sceneName)
    {
        var canvas = SceneObject.Create("Canvas Downloading").AddComponent<Canvas_Downloading>();
        question0 = SceneObject.Create("Question VR");
        question1 = SceneObject.Create("Question Continue");
        question1.SetActive(false);
        var fade = SceneObject.Create("Fade").AddComponent<Image>();
        fade.Color = fade.Color with { A = 0f };
        pre = SceneObject.Create("Setup").AddComponent<SetupPreSpace>();
        pre.question0 = question0;
        pre.question1 = question1;
        pre.panelFade = fade;
        pre.canvasDonloading = canvas;
        pre.sceneName = sceneName;
    }

    void Open(string scene = "PreSpace")
    {
        // The step after loading lets the components start before a test presses anything.
        host.Scenes.LoadNow(scene);
        host.Step();
    }

    /// <summary>
    /// The record is dropped at once; what counts is that setting its stage leaves it in the store.
    /// The mode is set first so that it is saved along with the stage.
    /// </summary>
    void StoreStage(stage_SpaceShip stage, bool isVr = true)
    {
        var r = new Data_SpaceShip();
        r.IsVr = isVr;
        r.Stage = stage;
    }

    [Theory]
    // mode chosen, stored stage, what shows after the fade, loaded without Continue, loaded after Continue
    [InlineData(false, null, "loading", true, true)]
    [InlineData(true, null, "loading", false, true)]
    [InlineData(false, stage_SpaceShip.GoToMoon, "go-on question", false, false)]
    [InlineData(true, stage_SpaceShip.AllDone, "go-on question", false, false)]
    public void The_mode_choice_loads_a_new_trip_and_asks_about_one_under_way(bool vr, stage_SpaceShip? stored, string shown, bool loadsAtOnce, bool loadsAfterContinue)
    {
        // Null means that no trip is under way.
        if (stored is { } s) StoreStage(s);
        // A mark from an earlier trip's narration: a new trip must remove it and a stored one must
        // keep it.
        host.Engine.Store.SetInt(ShipNarrationKeys.First, 1);
        Open();

        pre.SetVr(vr);
        // Long enough for the fade to finish and the next panel to show.
        host.StepSeconds(1.2);

        Assert.False(question0.ActiveSelf);
        Assert.Equal(shown == "go-on question", question1.ActiveSelf);
        Assert.Equal(shown == "loading", pre.canvasDonloading!.SceneObject.ActiveSelf);
        Assert.Equal(stored is null, !host.Engine.Store.HasKey(ShipNarrationKeys.First));
        // With no trip stored, hand-held mode loads by itself, while VR mode waits for Continue.
        Assert.Equal(loadsAtOnce, loads.Contains("SpaceShip"));
        if (shown == "go-on question") Assert.Equal(0f, pre.panelFade!.Color.A, 3);

        // While the go-on question is open, Continue must not load anything: the child has to
        // answer first.
        pre.Continue();
        host.StepFrames(10);
        Assert.Equal(loadsAfterContinue, loads.Contains("SpaceShip"));
    }

    [Fact]
    public void Starting_over_keeps_the_mode_stores_a_new_trip_and_clears_the_moon_door()
    {
        StoreStage(stage_SpaceShip.GoToMoon, isVr: true);
        TripSession.Current.ReadyToGoToMoon = true;
        Open();
        // The stored trip was in VR and the choice now is hand-held, so the check further down
        // shows that the new choice is kept, not the old one.
        pre.SetVr(false);
        host.StepSeconds(1.2);

        pre.SetStartScene(true);
        // Reads the store into a separate record, which proves that the new trip was saved and not
        // only changed in memory.
        var stored = new Data_SpaceShip();
        Assert.True(stored.TryRead(host.Engine.Store.GetString(Data_SpaceShip.key), out _));
        Assert.Equal(stage_SpaceShip.StartEngine, stored.Stage);
        Assert.False(stored.IsVr);
        Assert.False(TripSession.Current.ReadyToGoToMoon);

        host.StepSeconds(1);
        Assert.Equal(["SpaceShip"], loads);
        Assert.Equal(stage_SpaceShip.StartEngine, Setup_SpaceShip.Data.Stage);
    }

    [Fact]
    public void Going_on_resumes_at_the_stored_stage()
    {
        StoreStage(stage_SpaceShip.ArrangementPlanet);
        Open();
        pre.SetVr(false);
        host.StepSeconds(1.2);
        // False goes on with the stored trip, where true would start over.
        pre.SetStartScene(false);
        host.StepSeconds(1);
        Assert.Equal(["SpaceShip"], loads);
        Assert.Equal(stage_SpaceShip.ArrangementPlanet, Setup_SpaceShip.Data.Stage);
    }

    [Fact]
    public void Opening_the_pre_scene_again_keeps_the_progress_not_yet_saved()
    {
        StoreStage(stage_SpaceShip.GoToPlanet);
        Open();
        // These two changes are made in memory without setting the stage. Reading the store again
        // on the second Open would lose them.
        Setup_SpaceShip.Data.PlanetOutSpace[(int)tag_planet.MARS] = true;
        Setup_SpaceShip.Data.currentPlanetOutSpace = tag_planet.MARS;

        Open();

        Assert.True(Setup_SpaceShip.Data.PlanetOutSpace[(int)tag_planet.MARS]);
        Assert.Equal(tag_planet.MARS, Setup_SpaceShip.Data.currentPlanetOutSpace);
    }

    [Fact]
    public void The_safari_pre_scene_loads_its_scene_once_even_with_continue_pressed()
    {
        Open("PreSafari");
        pre.SetVr(true);
        host.StepSeconds(1.2);
        // VR mode waits for Continue, so nothing has loaded yet. Comparing the whole list
        // afterwards catches a second load from the second press.
        Assert.Empty(loads);
        pre.Continue();
        pre.Continue();
        host.StepFrames(10);
        Assert.Equal(["StartSafari"], loads);
    }
}
