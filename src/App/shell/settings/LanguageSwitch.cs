namespace Playroom.App.Shell.Settings;

/// <summary>The rule the Russian-only switches share.</summary>
public static class LanguageSwitch
{
    /// <summary>True in a Russian app; with <paramref name="revers"/>, true in any other.</summary>
    public static bool Allows(Languages language, bool revers) => (language == Languages.Russian) != revers;
}
