using System.Collections.Concurrent;
using Playroom.App.Broker;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Settings.Fixtures;

/// <summary>
/// A headless app process whose first scene holds <see cref="LanguageEvents"/>, on a data folder
/// that survives <see cref="Restart"/>, with the session's language set and the log recorded.
/// </summary>
public sealed class LanguageStage : IDisposable
{
    public const string BootScene = "Boot";
    public const string RoomScene = "Room";

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "playroom-language-" + Guid.NewGuid().ToString("N"));
    readonly SessionLocale locale;
    readonly ConcurrentQueue<(LogLevel Level, string Text)> log = new();

    public LanguageStage(string? systemLocale = "en_US.UTF-8")
    {
        EngineLog.EchoToConsole = false;
        EngineLog.Written += OnLog;
        locale = new SessionLocale(systemLocale);
        Host = NewHost();
    }

    public HeadlessHost Host { get; private set; }
    public KeyValueStore Store => Host.Engine.Store;
    public IReadOnlyList<(LogLevel Level, string Text)> Log => log.ToArray();

    /// <summary>Starts the process in its first scene; <paramref name="seed"/> fills the store first, as an earlier run would have.</summary>
    public void Start(Action<KeyValueStore>? seed = null)
    {
        seed?.Invoke(Store);
        Host.Scenes.LoadNow(BootScene);
    }

    /// <summary>Ends the process (the store is saved as on quit) and starts a new one on the same data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = NewHost();
        Start();
    }

    /// <summary>Builds a scene object with <typeparamref name="T"/> while inactive, so its fields are set before it wakes.</summary>
    public static T Add<T>(string name, Action<T>? setup = null, SceneObject? parent = null) where T : Behaviour, new()
    {
        var o = UiObjects.Create(name, parent);
        o.SetActive(false);
        var behaviour = o.AddComponent<T>();
        setup?.Invoke(behaviour);
        o.SetActive(true);
        return behaviour;
    }

    /// <summary>A button on a new object, with the behaviour <typeparamref name="T"/> set up before it wakes.</summary>
    public static (Button Button, T Behaviour) ButtonWith<T>(string name, Action<T>? setup = null, SceneObject? parent = null) where T : Behaviour, new()
    {
        var holder = UiObjects.Create(name, parent);
        holder.SetActive(false);
        holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>();
        var made = holder.AddComponent<T>();
        setup?.Invoke(made);
        holder.SetActive(true);
        return (button, made);
    }

    /// <summary>A plain button on a new object.</summary>
    public static Button PlainButton(string name, SceneObject? parent = null)
    {
        var o = UiObjects.Create(name, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    HeadlessHost NewHost()
    {
        var host = new HeadlessHost(dataFolder);
        host.Scenes.Register(new SceneDefinition(BootScene, _ => SceneObject.Create("Language Events").AddComponent<LanguageEvents>()));
        host.Scenes.Register(new SceneDefinition(RoomScene, _ => SceneObject.Create("Language Events").AddComponent<LanguageEvents>()));
        return host;
    }

    void OnLog(LogLevel level, string text) => log.Enqueue((level, text));

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.Written -= OnLog;
        locale.Dispose();
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
