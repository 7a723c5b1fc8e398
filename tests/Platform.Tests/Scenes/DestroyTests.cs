using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tests.Scenes;

public sealed class DestroyTests
{
    private readonly List<string> log = new();

    [Fact]
    public void Destroy_WaitsForTheEndOfTheFrame_ThenDisablesAndDestroysTheObjectAndItsChildren()
    {
        using var host = new HeadlessHost();
        SceneObject? balloon = null, ribbon = null;
        var seenInLateUpdate = new List<bool>();
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            var popper = SceneObject.Create("Popper").AddComponent(new Probe(log));
            balloon = SceneObject.Create("Balloon");
            balloon.AddComponent(new Probe(log));
            ribbon = SceneObject.Create("Ribbon", balloon);
            ribbon.AddComponent(new Probe(log));
            var watcher = SceneObject.Create("Watcher").AddComponent(new Probe(log));
            popper.OnUpdated = _ =>
            {
                if (Clock.FrameCount != 2) return;
                SceneObject.Destroy(balloon);
                SceneObject.Destroy(balloon);
            };
            watcher.OnLateUpdated = _ => { if (Clock.FrameCount == 2) seenInLateUpdate.Add(balloon.Exists()); };
        }));
        host.Scenes.LoadNow("A");
        host.Step();
        log.Clear();

        host.Step();

        Assert.Equal([true], seenInLateUpdate);
        Assert.Contains("Balloon.Update", log);
        Assert.Contains("Ribbon.LateUpdate", log);
        Assert.True(balloon!.IsDestroyed);
        Assert.False(balloon.Exists());
        Assert.False(ribbon!.Exists());
        Assert.False(balloon.GetComponent<Probe>().Exists());
        Assert.Null(SceneObject.Find("Balloon"));
        Assert.Null(SceneObject.Find("Balloon/Ribbon"));
        Assert.DoesNotContain(balloon, SceneLoader.Active!.Roots);
        var teardown = log.SkipWhile(l => l != "Watcher.LateUpdate").Skip(1).ToList();
        Assert.Equal(4, teardown.Count);
        foreach (var name in new[] { "Balloon", "Ribbon" })
        {
            Assert.Equal(1, teardown.Count(l => l == name + ".OnDestroy"));
            Assert.True(teardown.IndexOf(name + ".OnDisable") < teardown.IndexOf(name + ".OnDestroy"), string.Join(", ", teardown));
        }

        log.Clear();
        host.Step();
        Assert.Equal(["Popper.Update", "Watcher.Update", "Popper.LateUpdate", "Watcher.LateUpdate"], log);
    }

    [Fact]
    public void DestroyingAComponent_RemovesOnlyItAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("A", _ => SceneObject.Create("Toy").AddComponent(new Probe(log))));
        host.Scenes.LoadNow("A");
        host.Step();
        var toy = SceneObject.Find("Toy")!;
        var probe = toy.GetComponent<Probe>()!;
        log.Clear();

        SceneObject.Destroy(probe);
        Assert.Same(probe, toy.GetComponent<Probe>());
        host.Step();

        Assert.Equal(["Toy.Update", "Toy.LateUpdate", "Toy.OnDisable", "Toy.OnDestroy"], log);
        Assert.False(probe.Exists());
        Assert.Null(toy.GetComponent<Probe>());
        Assert.True(toy.Exists());
        Assert.Throws<InvalidOperationException>(() => SceneObject.Destroy(toy.Transform));
    }
}
