namespace Playroom.Platform.Localization;

/// <summary>
/// String tables by table and key for the selected locale, with named arguments. The tables are
/// read synchronously on first use (or by <see cref="Initialize()"/> at start) from
/// "l10n/&lt;locale&gt;/&lt;Table&gt;.json" in the shipped data folder. Code inside the
/// Playroom.Platform namespaces sees the namespace of the same name first and writes
/// <c>Playroom.Platform.Localization.Localization</c> or an alias.
/// </summary>
public static class Localization
{
    public const string FolderName = "l10n";

    static LocalizationService Service => LocalizationService.Current;

    /// <summary>True once the tables have been read.</summary>
    public static bool IsReady => Service.IsReady;

    /// <summary>Reads the shipped tables now (it happens at the first look-up otherwise); does nothing when ready.</summary>
    public static void Initialize() => Service.EnsureReady();

    /// <summary>Reads the tables from another folder (tests, tools); <paramref name="locales"/> replaces the app's list.</summary>
    public static void Initialize(string folder, IReadOnlyList<Locale>? locales = null) => Service.Load(folder, locales);

    /// <summary>The locales in the app's order: the app stores a language as an index into this list.</summary>
    public static IReadOnlyList<Locale> Locales => Service.Locales;

    public static Locale SelectedLocale
    {
        get => Service.SelectedLocale;
        set => Service.SelectedLocale = value;
    }

    public static int SelectedIndex => Service.SelectedIndex;

    /// <summary>Selects the locale at <paramref name="index"/> of <see cref="Locales"/>; false (and logged) when there is none.</summary>
    public static bool SelectLocale(int index) => Service.SelectLocale(index);

    public static bool SelectLocale(string code) => Service.SelectLocale(code);

    /// <summary>Raised after the selected locale changes, with the new one.</summary>
    public static event Action<Locale>? SelectedLocaleChanged
    {
        add => Service.SelectedLocaleChanged += value;
        remove => Service.SelectedLocaleChanged -= value;
    }

    /// <summary>The text with how it was found: the locale's own, English standing in, or missing.</summary>
    public static LocalizedText Lookup(string table, string key) => Service.Lookup(table, key);

    public static bool TryGet(string table, string key, out string text)
    {
        var found = Service.Lookup(table, key);
        text = found.Text;
        return found.IsFound;
    }

    /// <summary>The text, or for a missing key the key in brackets (logged once), so the gap shows on screen.</summary>
    public static string Get(string table, string key)
    {
        var found = Service.Lookup(table, key);
        if (found.IsFound) return found.Text;
        Service.ReportMissing(table, key);
        return MissingText(key);
    }

    /// <summary>The text with its named arguments filled in, such as {size} or {percent}.</summary>
    public static string Format(string table, string key, IReadOnlyDictionary<string, object?> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var found = Service.Lookup(table, key);
        if (!found.IsFound)
        {
            Service.ReportMissing(table, key);
            return MissingText(key);
        }
        return TextFormat.Apply(found.Text, arguments, name => Service.ReportMissingArgument(table, key, name));
    }

    public static string Format(string table, string key, params (string Name, object? Value)[] arguments)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, value) in arguments) map[name] = value;
        return Format(table, key, map);
    }

    /// <summary>The selected locale's table (English when the locale has none of its own), or null.</summary>
    public static StringTable? GetTable(string table) => Service.GetTable(table);

    /// <summary>How a missing text shows: the key in brackets.</summary>
    public static string MissingText(string key) => $"[{key}]";
}
