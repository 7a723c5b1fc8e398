using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Quiz;

/// <summary>
/// Lets the pointer through a faded-out panel. The result panels share one container, so the two
/// that are not showing must not catch the presses meant for the one that is.
/// </summary>
public sealed class RaysFollowAlpha : Behaviour
{
    CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>();

    protected override void Update()
    {
        if (group is null) return;
        var shown = group.Alpha > 0.01f;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }
}
