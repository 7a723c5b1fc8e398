using Playroom.App.Broker;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// Shows its Russian-only objects in a Russian app and hides them in any other, each time it is
/// enabled; the settings window's language message brings its own object back.
/// </summary>
public sealed class SettingsDisableRuObjects : Behaviour
{
    public SceneObject?[] Objects = Array.Empty<SceneObject?>();

    IMessageSubscriber? languageMessage;

    protected override void Awake() => languageMessage = MessageBroker.Subscribe<Languages>(OnLanguageMessage);

    protected override void OnEnable()
    {
        var russian = Language.CurrentLangauge == Languages.Russian;
        foreach (var o in Objects)
            if (o.Exists()) o!.SetActive(russian);
    }

    // The subscription lives as long as the menu scene: a reloaded menu subscribes afresh.
    protected override void OnDestroy() => languageMessage?.Unsubscribe();

    void OnLanguageMessage(Languages language)
    {
        EngineLog.Log("Name: " + SceneObject.Name);
        SceneObject.SetActive(true);
    }
}
