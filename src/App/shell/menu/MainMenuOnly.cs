using Playroom.App.Broker;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// Keeps the main screen's own pieces (the headline, the fact of the day) to the main screen: they
/// fade out while the cards menu is open over the blurred room and while a themed room is shown
/// in place of the plain one, and fade back when the plain main screen returns. It watches the
/// state instead of hooking the menus, so every way in and out (buttons, restore after a scene)
/// is covered.
/// </summary>
public sealed class MainMenuOnly : MonoBindingRoom
{
    public const float FadeSeconds = 0.25f;

    CanvasGroup? group;

    protected override void Awake()
    {
        base.Awake();
        group = GetComponent<CanvasGroup>();
    }

    /// <summary>Whether the plain main screen is what the child sees.</summary>
    public bool MainScreenShown =>
        !(b_CardsMenuPanel.Exists() && b_CardsMenuPanel!.SceneObject.ActiveInHierarchy)
        && (!b_Room_main.Exists() || b_Room_main!.ActiveInHierarchy);

    protected override void Start()
    {
        if (group is not null) group.Alpha = MainScreenShown ? 1f : 0f;
    }

    protected override void LateUpdate()
    {
        if (group is null) return;
        var target = MainScreenShown ? 1f : 0f;
        var step = Clock.DeltaTime / FadeSeconds;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
    }
}
