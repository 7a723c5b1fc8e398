using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Shell.Settings;

/// <summary>The accepted app language: kept in the store and mirrored by the selected locale.</summary>
public static class Language
{
    public static readonly string languageKey = "CurrentLanguageKey";

    /// <summary>The accepted language (Russian when none is stored); setting it also selects its locale.</summary>
    public static Languages CurrentLangauge
    {
        get => (Languages)Engine.Current.Store.GetInt(languageKey, 0);
        set
        {
            EngineLog.Log("(int)value: " + (int)value);
            L10n.SelectLocale((int)value);
            Engine.Current.Store.SetInt(languageKey, (int)value);
        }
    }

    /// <summary>Selects the locale of the stored language; with none stored, leaves the locale alone.</summary>
    public static void LoadLangauge()
    {
        if (Engine.Current.Store.GetInt(languageKey, -1) == -1) return;
        L10n.SelectLocale((int)CurrentLangauge);
    }
}
