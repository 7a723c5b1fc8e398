using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.Platform.Localization;

/// <summary>
/// The engine's string tables: every table file of every locale, read at once from the shipped
/// data folder, the selected locale and its change event. <see cref="Localization"/> is the way
/// app code reaches it.
/// </summary>
public sealed class LocalizationService
{
    readonly Dictionary<string, Dictionary<string, StringTable>> tables = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    IReadOnlyList<Locale> locales = LocaleList.App;
    Locale? selected;

    public static LocalizationService Current => Engine.Current.GetOrAdd(() => new LocalizationService());

    public bool IsReady { get; private set; }
    public string? Folder { get; private set; }
    public IReadOnlyList<Locale> Locales => locales;

    public event Action<Locale>? SelectedLocaleChanged;

    public Locale SelectedLocale
    {
        get => selected ?? locales[0];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var match = locales.FirstOrDefault(l => l.Code == value.Code)
                ?? throw new ArgumentException($"{value} is not one of the app's locales", nameof(value));
            if (selected is not null && selected.Code == match.Code) return;
            selected = match;
            Raise(match);
        }
    }

    public int SelectedIndex => IndexOf(SelectedLocale.Code);

    /// <summary>Reads the tables from the shipped data folder unless that has been done.</summary>
    public void EnsureReady()
    {
        if (!IsReady) Load(Path.Combine(AppFiles.ShippedDataPath, Localization.FolderName), null);
    }

    /// <summary>
    /// Reads every table of every locale from <paramref name="folder"/> (one sub-folder per locale
    /// code, one "Table.json" per table), synchronously; a file that cannot be read is reported and
    /// left out. The selected locale stays if the new list has it.
    /// </summary>
    public void Load(string folder, IReadOnlyList<Locale>? localeList)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var list = localeList ?? LocaleList.App;
        if (list.Count == 0) throw new ArgumentException("at least one locale is needed", nameof(localeList));
        locales = list;
        tables.Clear();
        reported.Clear();
        Folder = folder;
        if (!Directory.Exists(folder)) EngineLog.LogError($"localization: no text folder at {folder}; every text will show as missing");
        else foreach (var locale in locales) LoadLocale(folder, locale);
        if (selected is not null && IndexOf(selected.Code) < 0) selected = null;
        IsReady = true;
    }

    public bool SelectLocale(int index)
    {
        if (index < 0 || index >= locales.Count)
        {
            EngineLog.LogError($"localization: there is no locale number {index} (the app has {locales.Count})");
            return false;
        }
        SelectedLocale = locales[index];
        return true;
    }

    public bool SelectLocale(string code)
    {
        var index = IndexOf(code);
        if (index < 0)
        {
            EngineLog.LogError($"localization: there is no locale \"{code}\"");
            return false;
        }
        return SelectLocale(index);
    }

    public LocalizedText Lookup(string table, string key) => Lookup(table, key, SelectedLocale);

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="locale"/>. English stands in only
    /// where the locale has no table of that name at all; a key missing from a table the locale
    /// does have is missing, so an untranslated text shows up instead of hiding behind English.
    /// </summary>
    public LocalizedText Lookup(string table, string key, Locale locale)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(key);
        EnsureReady();
        if (TryTable(locale.Code, table, out var own))
            return own.TryGet(key, out var text) ? new(LookupStatus.Found, text, own.Locale) : new(LookupStatus.Missing, "", locale);
        if (locale.Code != LocaleList.FallbackCode && TryTable(LocaleList.FallbackCode, table, out var english) && english.TryGet(key, out var fallback))
            return new(LookupStatus.Fallback, fallback, english.Locale);
        return new(LookupStatus.Missing, "", locale);
    }

    /// <summary>The selected locale's table, or the English one when the locale has none of its own.</summary>
    public StringTable? GetTable(string table)
    {
        EnsureReady();
        if (TryTable(SelectedLocale.Code, table, out var own)) return own;
        return TryTable(LocaleList.FallbackCode, table, out var english) ? english : null;
    }

    internal void ReportMissing(string table, string key)
    {
        var locale = SelectedLocale;
        if (reported.Add($"{locale.Code}\n{table}\n{key}"))
            EngineLog.LogWarning($"localization: no text for key \"{key}\" in table \"{table}\" ({locale.Code})");
    }

    internal void ReportMissingArgument(string table, string key, string argument)
    {
        if (reported.Add($"arg\n{table}\n{key}\n{argument}"))
            EngineLog.LogWarning($"localization: the text of \"{key}\" in table \"{table}\" needs an argument \"{argument}\" that was not given");
    }

    bool TryTable(string code, string table, out StringTable found)
    {
        found = null!;
        return tables.TryGetValue(code, out var byName) && byName.TryGetValue(table, out found!);
    }

    int IndexOf(string code)
    {
        for (var i = 0; i < locales.Count; i++)
            if (locales[i].Code == code) return i;
        return -1;
    }

    void LoadLocale(string folder, Locale locale)
    {
        var dir = Path.Combine(folder, locale.Code);
        var byName = new Dictionary<string, StringTable>(StringComparer.Ordinal);
        tables[locale.Code] = byName;
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.EnumerateFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                byName[name] = new StringTable(name, locale, StringTableFile.Parse(File.ReadAllText(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
            {
                EngineLog.LogError($"localization: table file {file} cannot be read and is left out: {e.Message}");
            }
        }
    }

    void Raise(Locale locale)
    {
        var handlers = SelectedLocaleChanged;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList().Cast<Action<Locale>>())
        {
            try { h(locale); }
            catch (Exception e) { EngineLog.LogError($"localization: a locale-change handler failed: {e.Message}"); }
        }
    }
}
