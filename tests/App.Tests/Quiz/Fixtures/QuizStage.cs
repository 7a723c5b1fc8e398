using Playroom.App.Ar.Quiz;
using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;
using Playroom.Platform.Ui;
using Playroom.Scenes.GuessWho;

namespace Playroom.App.Tests.Quiz.Fixtures;

/// <summary>
/// The real quiz scene on a headless 1920x1080 engine, beside a bare "Room" to go back to. The
/// store can be filled before the quiz starts, and the animals cut down as the scene is built.
/// </summary>
public sealed class QuizStage : IDisposable
{
    public QuizStage(Action<KeyValueStore>? seed = null, Func<List<GuesWhoManager.Animal>, List<GuesWhoManager.Animal>>? animals = null, string? shippedDirectory = null)
    {
        Host = new HeadlessHost(width: 1920, height: 1080, shippedDirectory: shippedDirectory);
        Host.Scenes.Register(new SceneDefinition(GuessWhoScene.Name, scene =>
        {
            GuessWhoScene.Build(scene);
            var manager = SceneObject.FindObjectOfType<GuesWhoManager>()!;
            if (animals is not null) manager.Animals = animals(manager.Animals);
        }));
        Host.Scenes.Register(new SceneDefinition(GuesWhoManager.MenuScene, _ => SceneObject.Create("Menu")));
        seed?.Invoke(Host.Engine.Store);
        Host.Scenes.LoadNow(GuessWhoScene.Name);
        Host.Step();
        Manager = SceneObject.FindObjectOfType<GuesWhoManager>() ?? throw new InvalidOperationException("no quiz");
    }

    public HeadlessHost Host { get; }
    public GuesWhoManager Manager { get; }
    public QuizPlayer Player => new(Host, Manager);
    public GuesWhoManager.Animal Current => Player.Current;
    public string ActiveScene => SceneLoader.Active?.Name ?? "";

    public static void Press(string name) =>
        (SceneObject.Find(name, includeInactive: false) ?? throw new InvalidOperationException($"no {name} showing")).GetComponent<Button>()!.Press();

    public void Dispose()
    {
        Host.Dispose();
    }
}
