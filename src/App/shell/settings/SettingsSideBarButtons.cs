namespace Playroom.App.Shell.Settings;

/// <summary>The tabs of the settings window, in the side bar's order.</summary>
public enum SettingsSideBarButtons
{
    Profile = 0,
    Setting = 1,
    Corvana = 2,
    Additions = 3,
    Help = 4,
    Rating = 5,
}
