using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// Lets the phone's back key (Escape on a desktop) press a scene's back or close button, so the
/// key does what a tap on the button on top would do: it closes the popup in front, else it
/// leaves the screen. Of the marked buttons, the one pressed is the one a tap at its middle
/// would reach (not covered, interactable), the latest shown first. One key press presses one
/// button. The menu scene marks none: there, back navigation comes only from its buttons.
/// </summary>
public sealed class BackKeyButton : Behaviour
{
    Button? button;

    sealed class Marked
    {
        public readonly List<BackKeyButton> Buttons = new();
        public long HandledFrame = -1;
    }

    static Marked Current => SessionState.Current.Get<Marked>();

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable() => Current.Buttons.Add(this);

    protected override void OnDisable()
    {
        if (Engine.IsRunning) Current.Buttons.Remove(this);
    }

    protected override void Update()
    {
        if (!UserInput.BackPressed) return;
        var marked = Current;
        if (marked.HandledFrame == Clock.FrameCount) return;
        marked.HandledFrame = Clock.FrameCount;
        for (var i = marked.Buttons.Count - 1; i >= 0; i--)
        {
            var candidate = marked.Buttons[i];
            if (!candidate.Reachable()) continue;
            candidate.button!.Press();
            return;
        }
    }

    /// <summary>Whether a tap at the button's middle would reach it and it would take it.</summary>
    bool Reachable()
    {
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        var rect = ((RectTransform)Transform).ScreenRect;
        var hit = EventSystem.Current.Raycast(new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        return hit is not null && (hit.SceneObject == SceneObject || hit.Transform.IsChildOf(Transform));
    }
}
