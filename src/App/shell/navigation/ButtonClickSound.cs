using System.Collections;
using Playroom.App.Broker;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>Plays the menu click when its button is clicked, once the menu's click player exists.</summary>
public sealed class ButtonClickSound : Behaviour
{
    Button? button;
    Routine? waiting;
    Action? playClick;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable() => waiting = StartRoutine(HookUpWhenPlayerExists());

    protected override void OnDisable()
    {
        StopRoutine(waiting);
        waiting = null;
    }

    IEnumerator HookUpWhenPlayerExists()
    {
        while (!MenuAudio.instance.Exists()) yield return Wait.NextFrame;
        if (button is null) yield break;
        // Enabled again, it swaps its listener rather than adding a second one.
        if (playClick is not null) button.OnClick.RemoveListener(playClick);
        playClick = MenuAudio.instance!.PlayButtonClick;
        button.OnClick.AddListener(playClick);
    }
}
