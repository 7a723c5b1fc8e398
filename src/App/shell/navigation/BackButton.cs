using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>Goes one step back in the navigation history when clicked; the menu's only way back.</summary>
public sealed class BackButton : Behaviour
{
    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable() => button?.OnClick.AddListener(NavigationHistory.Back);

    /// <summary>Drops every listener added at run time (the scene's own stay), so enabling again adds exactly one.</summary>
    protected override void OnDisable() => button?.OnClick.RemoveAllListeners();
}
