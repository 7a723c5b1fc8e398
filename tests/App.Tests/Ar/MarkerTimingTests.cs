/*
 * Checks how found and lost calls on tracking targets become entity components, a world marker
 * record and scene events. Open builds a headless scene with three targets, two for globePhysic
 * and one for mapWorldPolitic, plus the systems and a Probe that writes events to the shared log.
 * Each test then adds or removes a marker and steps the host, because the change shows only after
 * a step. Open has to run first: it fills the target fields and, by default, uses up the first
 * lost of each target.
 */
using Playroom.App.Ar.World;
using Playroom.App.Shell.Launch;
using Playroom.Platform.Entities;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Ar;

public sealed class MarkerTimingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = new();
    TargetObjectFacade a = null!, b = null!, map = null!;

    // A scene reaction that writes down the marker events and the record it reads inside them.
    sealed class Probe : EntitySystem
    {
        /// <summary>
        /// The test's own list, assigned right after AddComponent; the callbacks use it only when
        /// an event fires, so it must be set before the first marker.
        /// </summary>
        public List<string> Log = null!;
        protected override void Start()
        {
            // The record is read inside the callback, so the logged text proves it was already
            // updated when the event went out.
            world.OnSet<NewHolderInfoEventComponent>((_, v) => Log.Add($"found {v.holderInfo} record={Record()}"));
            world.OnRemove<NewHolderInfoEventComponent>((_, _) => Log.Add($"lost record={Record()}"));
        }
        string Record()
        {
            var r = world.GetRecord<WorldMarkerStateComponent>();
            return r.isMarkerFound ? r.holderInfo.ToString() : "none";
        }
    }

    void Open(bool isGlobe, bool startLost = true, string scene = "AR")
    {
        // Static, so it carries over from test to test and has to be set before the load; it
        // decides whether the map target stays active.
        LoadSceneFromBundle.lastIsGlobe = isGlobe;
        host.Scenes.Register(new SceneDefinition(scene, _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            a = Target("Africa", HolderInfo.globePhysic);
            b = Target("Asia", HolderInfo.globePhysic);
            map = Target("Map", HolderInfo.mapWorldPolitic);
            SceneObject.Create("Systems").AddComponent<TargetCountSystem>();
            SceneObject.Create("Camera").AddComponent<CameraManipulationSystem>();
            SceneObject.Create("Probe").AddComponent<Probe>().Log = log;
        }));
        host.Scenes.LoadNow(scene);
        host.Step();
        // Leaves the first lost of each target unspent, for the test that is about that rule.
        if (!startLost) return;
        // Every tracker starts with one lost per target: each is swallowed.
        foreach (var t in new[] { a, b, map }) t.RemoveMarkerComponent();
        host.Step();
        host.Step();
    }

    static TargetObjectFacade Target(string name, HolderInfo holder)
    {
        var o = SceneObject.Create(name);
        var t = new TargetObjectFacade { holderInfo = holder };
        o.AddComponent(t);
        return t;
    }

    static bool Found(TargetObjectFacade t) => t.Entity.Has<TargetFoundEventComponent>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Found_and_lost_land_one_frame_late_and_the_record_is_set_before_the_event()
    {
        Open(isGlobe: true);
        Assert.Empty(log);

        a.AddMarkerComponent();
        // The call alone changes nothing yet; the component arrives with the next step.
        Assert.False(Found(a));
        host.Step();
        Assert.True(Found(a));
        Assert.Equal(new[] { "found globePhysic record=globePhysic" }, log);

        a.RemoveMarkerComponent();
        Assert.True(Found(a));
        host.Step();
        Assert.False(Found(a));
        Assert.Equal("lost record=none", log[^1]);
        Assert.False(ARWorld.World.GetRecord<WorldMarkerStateComponent>().isMarkerFound);
    }

    [Fact]
    public void Losing_one_of_two_tracked_targets_keeps_the_scene_found_until_the_last_one_goes()
    {
        Open(isGlobe: true);
        a.AddMarkerComponent();
        host.Step();
        b.AddMarkerComponent();
        host.Step();
        // The first target that raised the event goes first: the other still holds the scene.
        a.RemoveMarkerComponent();
        host.Step();
        Assert.True(ARWorld.World.GetRecord<WorldMarkerStateComponent>().isMarkerFound);
        // Still one entry: the handover from one globe target to the other raises neither a lost
        // nor a second found, since the product is the same.
        Assert.Equal(new[] { "found globePhysic record=globePhysic" }, log);
        // Found again while the other is tracked: it only joins.
        a.AddMarkerComponent();
        host.Step();
        b.RemoveMarkerComponent();
        host.Step();
        Assert.Single(log);

        a.RemoveMarkerComponent();
        host.Step();
        Assert.Equal(new[] { "found globePhysic record=globePhysic", "lost record=none" }, log);
        // No entity keeps the event component after the last loss, neither the target that raised
        // it first nor the one that took over.
        Assert.Equal(0, ARWorld.World.Query().Has<NewHolderInfoEventComponent>().Count());
    }

    [Fact]
    public void When_the_target_that_raised_the_event_goes_another_products_target_takes_the_scene_over()
    {
        // Not a globe launch, so the map target stays active and both products can be tracked
        // together.
        Open(isGlobe: false);
        a.AddMarkerComponent();
        map.AddMarkerComponent();
        host.Step();
        a.RemoveMarkerComponent();
        host.Step();
        // The products differ here, so the takeover is announced with a second found, and no lost
        // is logged between the two.
        Assert.Equal(new[] { "found globePhysic record=globePhysic", "found mapWorldPolitic record=mapWorldPolitic" }, log);
        // A target found twice without a loss: the component is replaced and nothing else happens.
        map.AddMarkerComponent();
        host.Step();
        Assert.Equal(2, log.Count);
        map.RemoveMarkerComponent();
        host.Step();
        Assert.Equal("lost record=none", log[^1]);
    }

    [Fact]
    public void Only_the_first_lost_of_a_target_is_ignored()
    {
        Open(isGlobe: true, startLost: false);
        // Found and its starting lost in one frame: the lost is the tracker's start and changes nothing.
        a.AddMarkerComponent();
        a.RemoveMarkerComponent();
        host.Step();
        host.Step();
        Assert.True(Found(a));
        a.RemoveMarkerComponent();
        host.Step();
        Assert.False(Found(a));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_globes_launch_puts_the_sheets_targets_away(bool isGlobe, bool mapActive)
    {
        Open(isGlobe);
        Assert.Equal(mapActive, map.SceneObject.ActiveSelf);
        Assert.True(a.SceneObject.ActiveSelf);
        // Put away means deactivated, not destroyed: the entity stays valid.
        Assert.True(map.Entity.IsValid);
    }

    [Fact]
    public void A_target_whose_entity_went_finds_it_again_by_its_scene_object()
    {
        Open(isGlobe: true);
        var old = a.Entity;
        old.Destroy();
        // The replacement shares only the scene object with the old entity, so that is the one
        // link by which the facade can reach it.
        var again = ARWorld.World.NewEntity(a.SceneObject, new TargetTagComponent());
        a.AddMarkerComponent();
        host.Step();
        Assert.Equal(again, a.Entity);
        Assert.True(again.Has<TargetFoundEventComponent>());
    }

    /// <summary>
    /// Only the scene name differs between the cases: the same found marker leaves the limit at -90
    /// in Galaxy and -30 in NatureWorld.
    /// </summary>
    [Theory]
    [InlineData("Galaxy", -90f)]
    [InlineData("NatureWorld", -30f)]
    public void In_the_galaxy_a_found_marker_lets_the_camera_stay_further_off(string scene, float nearest)
    {
        Open(isGlobe: false, scene: scene);
        a.AddMarkerComponent();
        host.Step();
        Assert.Equal(nearest, CameraManipulationSystem.Instance!.maxCameraZ_MAIN);
    }
}
