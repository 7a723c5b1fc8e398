using System.Collections;
using Playroom.Platform.Hosting;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// Brings the menu back to the page a content scene was started from: when "Room" starts after one
/// of <see cref="Scenes"/>, it presses the menu's button and then the page's button, each after
/// its delay. "LastScene" is cleared at once, so a later return from anywhere else does nothing.
/// </summary>
public abstract class ReturnToMenuPage : Behaviour
{
    public const float MenuDelaySeconds = 0.6f;

    public Button? ButSelectMenu;

    protected abstract IReadOnlyCollection<string> Scenes { get; }

    protected abstract Button? PageButton { get; }

    protected abstract float PageDelaySeconds { get; }

    protected override void Start()
    {
        var store = Engine.Current.Store;
        if (!Scenes.Contains(store.GetString(CurrentScenePrefs.LastSceneKey, ""))) return;
        store.SetString(CurrentScenePrefs.LastSceneKey, "");
        StartRoutine(PressInTurn());
    }

    IEnumerator PressInTurn()
    {
        yield return Wait.Seconds(MenuDelaySeconds);
        ButSelectMenu?.Press();
        yield return Wait.Seconds(PageDelaySeconds);
        PageButton?.Press();
    }
}
