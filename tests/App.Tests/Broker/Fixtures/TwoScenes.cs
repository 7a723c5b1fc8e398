/*
 * Owns a headless engine with two empty scenes, enters the starting one, and lets a test switch
 * with Enter and read the result from Active.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Broker.Fixtures;

/// <summary>A headless engine with scene "A" (build index 0) and "B" (build index 1).</summary>
public sealed class TwoScenes : IDisposable
{
    public TwoScenes(string start)
    {
        Host = new HeadlessHost();
        // Registered before "B", in the order of the build indices 0 and 1.
        Host.Scenes.Register(new SceneDefinition("A", _ => { }));
        Host.Scenes.Register(new SceneDefinition("B", _ => { }));
        Enter(start);
    }

    public HeadlessHost Host { get; }

    public Scene Active => SceneLoader.Active ?? throw new InvalidOperationException("no active scene");

    public void Enter(string name)
    {
        Host.Scenes.LoadNow(name);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
