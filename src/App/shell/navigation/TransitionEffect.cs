namespace Playroom.App.Shell.Navigation;

/// <summary>How a change from one panel to another is animated.</summary>
public enum TransitionEffect
{
    /// <summary>Full-screen steps of the first-run setup and of the product wizard.</summary>
    SetupMenu = 0,
    /// <summary>A window that grows out of a main-menu button inside the circular mask.</summary>
    MainMenu = 1,
    /// <summary>Tabs of the settings window; never recorded in the history.</summary>
    SettingsTab = 2,
    /// <summary>Windows opened over the settings window or the menu.</summary>
    SettingsWindow = 3,
}
