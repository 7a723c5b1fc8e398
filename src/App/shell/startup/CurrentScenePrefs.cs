using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// Remembers which content scene the child was in, so the menu can reopen the page that scene
/// was started from when the child comes back.
/// </summary>
public sealed class CurrentScenePrefs : Behaviour
{
    public const string LastSceneKey = "LastScene";

    public string NameSceneSave = "";

    protected override void Start() => Engine.Current.Store.SetString(LastSceneKey, NameSceneSave);
}
