using System.Text.Json;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// The names a printed map gives the larger countries, per language: the "Countries" table of each
/// locale, keyed by the country's name in the geography data. A country the table leaves out is
/// printed without a name, so a map never mixes languages.
/// </summary>
public static class CountryNames
{
    public const string Table = "Countries";

    /// <summary>The table of a locale from an l10n folder (one folder per locale code); empty when it is missing.</summary>
    public static IReadOnlyDictionary<string, string> Read(string l10nFolder, string code)
    {
        var path = Path.Combine(l10nFolder, code, Table + ".json");
        if (!File.Exists(path)) return new Dictionary<string, string>();
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? new Dictionary<string, string>();
    }
}
