namespace Playroom.App.Shell.Settings;

/// <summary>
/// The language the user's desktop speaks, as an English name ("Russian", "Spanish", ...), or
/// "Unknown". The program runs with invariant globalization, so the culture APIs cannot tell; the
/// locale variables of the session can, in the order the system's own message lookup honours them.
/// </summary>
public static class DeviceLanguage
{
    public const string Unknown = "Unknown";

    static readonly string[] variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    static readonly Dictionary<string, string> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ru"] = "Russian",
        ["en"] = "English",
        ["fr"] = "French",
        ["de"] = "German",
        ["it"] = "Italian",
        ["pl"] = "Polish",
        ["nl"] = "Dutch",
        ["ro"] = "Romanian",
        ["el"] = "Greek",
        ["cs"] = "Czech",
        ["sr"] = "Serbian",
        ["uk"] = "Ukrainian",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["es"] = "Spanish",
        ["pt"] = "Portuguese",
        ["sk"] = "Slovak",
        ["hu"] = "Hungarian",
        ["fi"] = "Finnish",
        ["sv"] = "Swedish",
        ["da"] = "Danish",
        ["no"] = "Norwegian",
        ["nb"] = "Norwegian",
        ["tr"] = "Turkish",
        ["zh"] = "Chinese",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["ar"] = "Arabic",
        ["he"] = "Hebrew",
    };

    /// <summary>The session's language, read now.</summary>
    public static string Name => FromVariables(Environment.GetEnvironmentVariable);

    /// <summary>The language named by the first locale variable that names one.</summary>
    public static string FromVariables(Func<string, string?> variable)
    {
        foreach (var name in variables)
        {
            var value = variable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE is a priority list ("uk:ru:en"); its first entry is the one shown.
            var first = name == "LANGUAGE" ? value.Split(':')[0] : value;
            var code = LanguageCode(first);
            // "C" and "POSIX" name no language: the next variable may still have one.
            if (code.Length == 0 || code is "C" or "POSIX") continue;
            return FromCode(code);
        }
        return Unknown;
    }

    /// <summary>The English name for a language code such as "ru" or "pt"; "Unknown" when not listed.</summary>
    public static string FromCode(string code) => names.TryGetValue(code, out var found) ? found : Unknown;

    /// <summary>"uk_UA.UTF-8@euro" gives "uk".</summary>
    static string LanguageCode(string locale)
    {
        var end = locale.IndexOfAny(new[] { '_', '-', '.', '@' });
        return (end < 0 ? locale : locale[..end]).Trim();
    }
}
