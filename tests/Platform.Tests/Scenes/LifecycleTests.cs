using System.Collections;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Scenes;

public sealed class LifecycleTests
{
    private readonly List<string> log = new();

    private static void Add(SceneObject o, List<string> log) => o.AddComponent(new Probe(log));

    [Fact]
    public void SceneLoad_AwakesAndEnablesEverythingInHierarchyOrder_BeforeAnyStart()
    {
        using var host = new HeadlessHost();
        var callsWhileBuilding = -1;
        host.Scenes.Register(new SceneDefinition("A", scene =>
        {
            var root = SceneObject.Create("Root");
            Add(root, log);
            Add(SceneObject.Create("Child", root), log);
            Add(SceneObject.Create("Other"), log);
            callsWhileBuilding = log.Count;
        }));

        host.Scenes.LoadNow("A");

        Assert.Equal(0, callsWhileBuilding);
        Assert.Equal(
            ["Root.Awake", "Root.OnEnable", "Child.Awake", "Child.OnEnable", "Other.Awake", "Other.OnEnable"],
            log);

        log.Clear();
        host.Step();
        Assert.Equal(
            [
                "Root.Start", "Child.Start", "Other.Start",
                "Root.Update", "Child.Update", "Other.Update",
                "Root.LateUpdate", "Child.LateUpdate", "Other.LateUpdate",
            ],
            log);

        log.Clear();
        host.Step();
        Assert.Equal(
            ["Root.Update", "Child.Update", "Other.Update", "Root.LateUpdate", "Child.LateUpdate", "Other.LateUpdate"],
            log);
    }

    [Fact]
    public void Load_ReplacesTheSceneOnTheNextFrame_DisablingAndDestroyingTheOldOnesFirst()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("A", _ => Add(SceneObject.Create("Old"), log)));
        host.Scenes.Register(new SceneDefinition("B", _ => Add(SceneObject.Create("New"), log)));
        host.Scenes.LoadNow("A");
        var old = SceneObject.Find("Old")!;
        host.StepFrames(2);
        log.Clear();

        SceneLoader.Load("B");
        Assert.Equal("A", SceneLoader.Active!.Name);
        Assert.Empty(log);

        host.Step();

        Assert.Equal(
            ["Old.OnDisable", "Old.OnDestroy", "New.Awake", "New.OnEnable", "New.Start", "New.Update", "New.LateUpdate"],
            log);
        Assert.Equal("B", SceneLoader.Active!.Name);
        Assert.False(old.Exists());
        Assert.Null(SceneObject.Find("Old"));
    }

    [Theory]
    [InlineData("A", 0)]
    [InlineData("C", 2)]
    public void LoadedEvent_CarriesTheSceneWithItsNameAndBuildIndex(string name, int index)
    {
        using var host = new HeadlessHost();
        foreach (var n in new[] { "A", "B", "C" })
            host.Scenes.Register(new SceneDefinition(n, _ => SceneObject.Create(n + "-thing")));
        var loaded = new List<Scene>();
        SceneLoader.Loaded += loaded.Add;
        host.Scenes.LoadNow("B");
        loaded.Clear();

        SceneLoader.Load(index);
        host.Step();

        var scene = Assert.Single(loaded);
        Assert.Equal(name, scene.Name);
        Assert.Equal(index, scene.BuildIndex);
        Assert.Same(SceneLoader.Active, scene);
        Assert.Equal(name + "-thing", Assert.Single(scene.Roots).Name);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ObjectCreatedInactive_GetsNoCallbacksUntilActivated(bool duringBuild, bool viaParent)
    {
        using var host = new HeadlessHost();
        SceneObject? switchOn = null;
        void MakeInactive()
        {
            SceneObject target;
            if (viaParent) target = SceneObject.Create("Sleeper", switchOn = SceneObject.Create("Parent"));
            else target = switchOn = SceneObject.Create("Sleeper");
            switchOn.SetActive(false);
            Add(target, log);
        }
        host.Scenes.Register(new SceneDefinition("A", _ => { if (duringBuild) MakeInactive(); }));
        host.Scenes.LoadNow("A");
        host.Step();
        if (!duringBuild) MakeInactive();

        host.StepFrames(3);
        Assert.Empty(log);

        switchOn!.SetActive(true);
        Assert.Equal(["Sleeper.Awake", "Sleeper.OnEnable"], log);

        log.Clear();
        host.Step();
        Assert.Equal(["Sleeper.Start", "Sleeper.Update", "Sleeper.LateUpdate"], log);
    }

    [Fact]
    public void BehaviourDisabledAtLoad_IsAwokenButNotEnabledOrStartedUntilEnabled()
    {
        using var host = new HeadlessHost();
        Probe? probe = null;
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            probe = SceneObject.Create("Off").AddComponent(new Probe(log));
            probe.Enabled = false;
        }));

        host.Scenes.LoadNow("A");
        host.StepFrames(3);
        Assert.Equal(["Off.Awake"], log);
        Assert.False(probe!.IsActiveAndEnabled);

        log.Clear();
        probe.Enabled = true;
        host.Step();
        Assert.Equal(["Off.OnEnable", "Off.Start", "Off.Update", "Off.LateUpdate"], log);

        log.Clear();
        probe.Enabled = false;
        host.StepFrames(2);
        probe.Enabled = true;
        host.Step();
        Assert.Equal(["Off.OnDisable", "Off.OnEnable", "Off.Update", "Off.LateUpdate"], log);
    }

    [Fact]
    public void Reactivation_EnablesAgainWithoutASecondAwakeOrStart()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("A", _ => Add(SceneObject.Create("Toy"), log)));
        host.Scenes.LoadNow("A");
        host.Step();
        var toy = SceneObject.Find("Toy")!;
        log.Clear();

        toy.SetActive(false);
        host.StepFrames(2);
        Assert.Equal(["Toy.OnDisable"], log);

        log.Clear();
        toy.SetActive(true);
        host.Step();
        Assert.Equal(["Toy.OnEnable", "Toy.Update", "Toy.LateUpdate"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ObjectKeptAcrossLoads_SurvivesKeepsRunningAndCanBeFound(bool keptWhileBuilding)
    {
        using var host = new HeadlessHost();
        Probe? keeper = null;
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            var o = SceneObject.Create("Keeper");
            keeper = o.AddComponent(new Probe(log));
            if (keptWhileBuilding) SceneObject.KeepAcrossLoads(o);
            else keeper.OnAwoken = p => SceneObject.KeepAcrossLoads(p.SceneObject);
            Add(SceneObject.Create("Local"), log);
        }));
        host.Scenes.Register(new SceneDefinition("B", _ => SceneObject.Create("Visitor")));
        host.Scenes.LoadNow("A");
        host.StepFrames(2);
        Assert.Equal(2, keeper!.Updates);

        SceneLoader.Load("B");
        host.StepFrames(3);

        Assert.Equal("B", SceneLoader.Active!.Name);
        Assert.True(keeper.Exists());
        Assert.Equal(5, keeper.Updates);
        Assert.DoesNotContain("Keeper.OnDisable", log);
        Assert.DoesNotContain("Keeper.OnDestroy", log);
        Assert.Contains("Local.OnDestroy", log);
        Assert.Same(keeper.SceneObject, SceneObject.Find("Keeper"));
        Assert.Null(SceneObject.Find("Local"));
        Assert.Same(keeper, SceneObject.FindObjectOfType<Probe>());
        Assert.Same(keeper, Assert.Single(SceneObject.FindObjectsOfType<Probe>()));
        Assert.Equal("Visitor", Assert.Single(SceneLoader.Active!.Roots).Name);

        SceneLoader.Load("B");
        host.Step();
        Assert.Equal(6, keeper.Updates);
        Assert.Same(keeper.SceneObject, SceneObject.Find("Keeper"));
    }

    [Fact]
    public void LoadAsync_ClimbsInProgress_ThenSwitchesTheSceneInAndIsDone()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("A", _ => SceneObject.Create("a")));
        host.Scenes.Register(new SceneDefinition("B", _ => SceneObject.Create("b")));
        host.Scenes.LoadNow("A");
        var completed = 0;

        var op = SceneLoader.LoadAsync("B");
        op.Completed += _ => completed++;
        var progress = new List<float>();
        for (var i = 0; i < 20 && !op.IsDone; i++)
        {
            Assert.Equal("A", SceneLoader.Active!.Name);
            host.Step();
            progress.Add(op.Progress);
        }

        Assert.True(op.IsDone);
        Assert.Equal(1f, progress[^1]);
        Assert.True(progress.Count >= 2);
        for (var i = 1; i < progress.Count; i++) Assert.True(progress[i] > progress[i - 1], string.Join(", ", progress));
        Assert.Equal("B", SceneLoader.Active!.Name);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void SlicedLoad_BuildsASliceAFrame_OutOfSight_WhileTheOldSceneRunsOn_AndWakesItAllAtTheSwitch()
    {
        using var host = new HeadlessHost();
        var oldUpdates = 0;
        host.Scenes.Register(new SceneDefinition("A", _ =>
            SceneObject.Create("a").AddComponent(new Probe(log)).OnUpdated = _ => oldUpdates++));
        IEnumerable Slices(Scene _)
        {
            foreach (var name in new[] { "b1", "b2", "b3" })
            {
                Add(SceneObject.Create(name), log);
                yield return null;
            }
        }
        host.Scenes.Register(SceneDefinition.InSlices("B", Slices));
        host.Scenes.LoadNow("A");
        host.Step();

        var op = SceneLoader.LoadAsync("B");
        var progress = new List<float>();
        while (!op.IsDone && progress.Count < 20)
        {
            var updatesBefore = oldUpdates;
            host.Step();
            progress.Add(op.Progress);
            if (op.IsDone) break;
            // Half built: the old scene is on show and running, and nothing new can be found or has woken.
            Assert.Equal("A", SceneLoader.Active!.Name);
            Assert.Equal(updatesBefore + 1, oldUpdates);
            Assert.Null(SceneObject.Find("b1"));
            Assert.DoesNotContain(log, l => l.StartsWith('b'));
        }

        Assert.True(op.IsDone);
        Assert.Equal("B", SceneLoader.Active!.Name);
        Assert.True(progress.Count >= 3 + SceneSystem.AsyncLoadFrames, string.Join(", ", progress));
        for (var i = 1; i < progress.Count; i++) Assert.True(progress[i] > progress[i - 1], string.Join(", ", progress));
        Assert.All(new[] { "b1", "b2", "b3" }, n => Assert.NotNull(SceneObject.Find(n)));
        Assert.Equal(["b1.Awake", "b1.OnEnable", "b2.Awake", "b2.OnEnable", "b3.Awake", "b3.OnEnable"], log.Where(l => l.StartsWith('b')).Take(6));

        // A plain load of the same scene builds every slice at once, on the next frame.
        log.Clear();
        SceneLoader.Load("B");
        host.Step();
        Assert.Equal(3, log.Count(l => l.EndsWith(".Awake") && l.StartsWith('b')));
    }

    [Fact]
    public void SlicedLoad_RunsSmallSlicesTogetherWithinItsBudget_AndWaitsForAYieldedTaskFrameByFrame()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("A", _ => SceneObject.Create("a")));
        var painting = new TaskCompletionSource();
        var built = new List<string>();
        IEnumerable Slices(Scene _)
        {
            foreach (var name in new[] { "c1", "c2" })
            {
                built.Add(name);
                yield return null;
            }
            yield return painting.Task;
            built.Add("c3");
        }
        host.Scenes.Register(SceneDefinition.InSlices("C", Slices) with { SliceBudget = TimeSpan.FromSeconds(5) });
        host.Scenes.LoadNow("A");
        host.Step();

        var op = SceneLoader.LoadAsync("C");
        host.Step();
        Assert.Equal(["c1", "c2"], built);
        for (var i = 0; i < 5; i++) host.Step();
        Assert.Equal(["c1", "c2"], built);
        Assert.False(op.IsDone);
        Assert.Equal("A", SceneLoader.Active!.Name);

        painting.SetResult();
        host.Step();
        Assert.Equal(["c1", "c2", "c3"], built);
        Assert.True(host.StepUntil(() => op.IsDone));
        Assert.Equal("C", SceneLoader.Active!.Name);
    }

    [Fact]
    public void LoadAsync_HoldsBeforeTheSwitchWhileActivationIsNotAllowed()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("A", _ => { }));
        host.Scenes.Register(new SceneDefinition("B", _ => { }));
        host.Scenes.LoadNow("A");

        var op = SceneLoader.LoadAsync("B");
        op.AllowSceneActivation = false;
        host.StepFrames(SceneSystem.AsyncLoadFrames + 5);

        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress, 1e-6f);
        Assert.Equal("A", SceneLoader.Active!.Name);

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("B", SceneLoader.Active!.Name);
    }

    [Fact]
    public void RoutineYieldingALoad_ResumesOnceTheNewSceneIsIn()
    {
        using var host = new HeadlessHost();
        string? sceneSeenAfterWait = null;
        IEnumerator LoadB()
        {
            yield return SceneLoader.LoadAsync("B");
            sceneSeenAfterWait = SceneLoader.Active!.Name;
        }
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            var loader = SceneObject.Create("Loader").AddComponent(new Probe(log));
            loader.OnAwoken = p => SceneObject.KeepAcrossLoads(p.SceneObject);
            loader.OnStarted = p => p.StartRoutine(LoadB());
        }));
        host.Scenes.Register(new SceneDefinition("B", _ => SceneObject.Create("b")));
        host.Scenes.LoadNow("A");

        Assert.True(host.StepUntil(() => sceneSeenAfterWait is not null, realTimeoutSeconds: 5));
        Assert.Equal("B", sceneSeenAfterWait);
    }
}
