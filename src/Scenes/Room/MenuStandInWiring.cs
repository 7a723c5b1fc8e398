using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// What the menu's buttons do until the main menu screen takes them over at its start: the shop
/// button opens the shop window out of itself; the settings button shows the grown-ups' gate,
/// whose continue button (standing in for the hold-to-open gate) opens the settings window out
/// of the settings button and closes the popup. Set as scene listeners, so the screen's own
/// listeners replace these by removing this call.
/// </summary>
public static class MenuStandInWiring
{
    public static void Wire(CanvasGroup mainPanel, CanvasGroup settingsWindow, CanvasGroup shopWindow, CanvasGroup parentsGate)
    {
        var root = mainPanel.SceneObject;
        var settingsButton = FindButton(root, "Settings Menu Button");
        var shopButton = FindButton(root, "Shop Button");
        var continueButton = FindButton(parentsGate.SceneObject, "Parents Continue Button");

        shopButton.OnClick.AddPersistentListener(() => OpenWindow(shopButton, shopWindow));
        settingsButton.OnClick.AddPersistentListener(() => ShowPopUp.Show(parentsGate));
        continueButton.OnClick.AddPersistentListener(() =>
        {
            OpenWindow(settingsButton, settingsWindow);
            MessageBroker.InvokeStr(ClosePopUp.Message);
        });
    }

    /// <summary>The reveal takes away the pressed button's canvas group, so each opening brings a fresh one.</summary>
    static void OpenWindow(Button from, CanvasGroup window)
    {
        var group = from.GetComponent<CanvasGroup>() ?? from.SceneObject.AddComponent<CanvasGroup>();
        NavigationHistory.Forward(group, window, TransitionEffect.MainMenu);
    }

    static Button FindButton(SceneObject root, string name) =>
        root.Transform.Find(name)?.SceneObject.GetComponent<Button>()
        ?? throw new InvalidOperationException($"the menu has no button \"{name}\" under {root.Name}");
}
