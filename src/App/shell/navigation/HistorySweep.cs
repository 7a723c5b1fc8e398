using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// In the menu scene: the history lives for the process while the menu is built anew after every
/// experience, so the entries of the panels that went with the old menu are dropped as it wakes.
/// </summary>
public sealed class HistorySweep : Behaviour
{
    protected override void Awake() => NavigationHistory.ForgetDestroyedPanels();
}
