using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Voice;

/// <summary>
/// The question's group on the main screen, faded with the other main-screen pieces: while it is
/// faded out it takes no presses, and a question under way ends, so nothing listens or talks from
/// behind the cards menu or a themed room.
/// </summary>
public sealed class QuestionPanel : Behaviour
{
    public TTSManager? questions;
    CanvasGroup? group;
    bool shown = true;

    protected override void Awake() => group = GetComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (group is null) return;
        var now = group.Alpha > 0.5f;
        group.BlocksRaycasts = now;
        group.Interactable = now;
        if (shown && !now && questions is { startedOperation: not 0 }) questions.StopAll();
        shown = now;
    }
}
