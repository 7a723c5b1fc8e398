namespace Playroom.App.Shell.Settings;

/// <summary>
/// Which app language a process starts in: the last language button pressed, or, before any was
/// pressed, the device's language. Ukrainian has no voice pack, so it starts in Russian; any
/// language the app does not speak starts in English.
/// </summary>
public static class LanguageRestore
{
    static readonly Dictionary<string, Languages> pressedNames = new(StringComparer.Ordinal)
    {
        ["Russian"] = Languages.Russian,
        ["Czech"] = Languages.Czech,
        ["Dutch"] = Languages.Dutch,
        ["French"] = Languages.French,
        ["German"] = Languages.German,
        ["Greek"] = Languages.Greek,
        ["Italian"] = Languages.Italian,
        ["Polish"] = Languages.Polish,
        ["Romanian"] = Languages.Romanian,
        ["Serbian"] = Languages.Serbian,
        ["Ukrainian"] = Languages.Russian,
    };

    // The same names but Serbian, on purpose: a Serbian device starts in English until Serbian is pressed.
    static readonly Dictionary<string, Languages> systemNames =
        pressedNames.Where(p => p.Key != "Serbian").ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);

    /// <summary>The language of a pressed button's stored name; English for any name not listed.</summary>
    public static Languages FromPressedName(string name) =>
        pressedNames.TryGetValue(name, out var language) ? language : Languages.English;

    /// <summary>The language for the device's language, given by its English name.</summary>
    public static Languages FromSystemLanguage(string systemLanguage) =>
        systemNames.TryGetValue(systemLanguage, out var language) ? language : Languages.English;

    /// <summary>The start language: the pressed name when one is stored, else the device's language.</summary>
    public static Languages Resolve(string? pressedName, string systemLanguage) =>
        string.IsNullOrEmpty(pressedName) ? FromSystemLanguage(systemLanguage) : FromPressedName(pressedName);
}
