using Playroom.Platform.Hosting;

namespace Playroom.Scenes.Room;

/// <summary>Puts the interface in the saved app language as the menu room is built, so its labels first show in it.</summary>
public static class SavedLocale
{
    /// <summary>The saved app language, as an index into the locale list (0, Russian, when none is saved).</summary>
    public const string LanguageKey = "CurrentLanguageKey";

    public static void Restore()
    {
        var index = Engine.Current.Store.GetInt(LanguageKey, 0);
        Playroom.Platform.Localization.Localization.SelectLocale(index);
    }
}
