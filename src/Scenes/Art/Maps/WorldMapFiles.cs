using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Platform.Storage;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// The world maps the pack build made from real geography, installed beside the app in
/// data/maps. Each is read once and then shared; a missing or broken file gives null, and the
/// caller draws its own map instead.
/// </summary>
public static class WorldMapFiles
{
    public const string Folder = "maps";
    /// <summary>The political map with the names in English; each language's is <see cref="PoliticalNameIn"/>.</summary>
    public const string PoliticalName = "political.png";
    public const string PhysicalName = "physical.png";
    /// <summary>The country map of Russia, for the wizard's picture of the printed Russia map.</summary>
    public const string RussiaName = "russia.png";

    static readonly Dictionary<string, Texture?> politicalIn = new();
    static readonly Lazy<Texture?> physical = new(() => Load(PhysicalName));
    static readonly Lazy<Texture?> russia = new(() => Load(RussiaName));

    public static string PoliticalNameIn(string localeCode) => $"political-{localeCode}.png";

    /// <summary>The markers pack's asset of the political map as a globe edition prints it, with the names in its language.</summary>
    public static string PoliticalAssetIn(string localeCode) => $"map_political_{localeCode}";

    /// <summary>The political map with the names in the app's language (in English where there is none in it).</summary>
    public static Texture? Political => PoliticalIn(AppLocaleCode);

    /// <summary>The code of the app's language, which picks the political map; read it on the main thread.</summary>
    public static string AppLocaleCode => Engine.IsRunning ? LocaleList.App[(int)Language.CurrentLangauge].Code : LocaleList.FallbackCode;

    /// <summary>The political map with the names in a language, else in English; read once per language.</summary>
    public static Texture? PoliticalIn(string localeCode)
    {
        lock (politicalIn)
        {
            if (!politicalIn.TryGetValue(localeCode, out var map))
                politicalIn[localeCode] = map = Load(PoliticalNameIn(localeCode)) ?? Load(PoliticalName);
            return map;
        }
    }
    public static Texture? Physical => physical.Value;
    public static Texture? Russia => russia.Value;

    static Texture? Load(string name)
    {
        var path = Path.Combine(AppFiles.ShippedDataPath, Folder, name);
        if (!File.Exists(path)) return null;
        try
        {
            return PngDecoder.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            EngineLog.LogWarning($"the map {path} could not be read ({e.Message}): drawing one instead");
            return null;
        }
    }
}
