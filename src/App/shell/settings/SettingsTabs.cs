namespace Playroom.App.Shell.Settings;

/// <summary>Which panel of the settings window each side-bar tab shows.</summary>
public static class SettingsTabs
{
    public static readonly IReadOnlyDictionary<SettingsSideBarButtons, string> Panels = new Dictionary<SettingsSideBarButtons, string>
    {
        [SettingsSideBarButtons.Profile] = "Profile Panel",
        [SettingsSideBarButtons.Setting] = "Settings Panel",
        [SettingsSideBarButtons.Corvana] = "Corvana Panel",
        [SettingsSideBarButtons.Additions] = "Additions Panel",
        [SettingsSideBarButtons.Help] = "Help Panel",
        [SettingsSideBarButtons.Rating] = "Rating Panel",
    };

    /// <summary>The key of the tab's caption in the menu table.</summary>
    public static string CaptionKey(SettingsSideBarButtons tab) => "Tab" + tab;
}
