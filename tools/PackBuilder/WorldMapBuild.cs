using Playroom.App.Shell.Products;
using Playroom.Platform.Localization;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art.Maps;

namespace Playroom.PackBuilder;

/// <summary>
/// Makes the political and the physical world map and the map of Russia from the installed geography into a folder
/// (build/maps), for the packs and for the app's menu. The maps are made again only when what they
/// are made from changed, which a stamp file beside them records.
/// </summary>
public static class WorldMapBuild
{
    public const int Width = 2048, Height = 1024;
    // The wizard shows the Russia map at 270 x 190; this is four times that.
    public const int RussiaWidth = 1080, RussiaHeight = 760;
    // Raise when the drawing changes, so maps made by an older builder are made again.
    const int DrawingVersion = 5;
    const string StampName = "maps.stamp";

    /// <summary>The languages of the printed globes' editions: a political map is made with the names in each.</summary>
    public static IReadOnlyList<string> Editions { get; } =
        Enum.GetValues<GlobusLanguage>().Select(e => LocaleList.App[(int)e].Code).ToArray();

    static string L10nFolder => Path.Combine(AppContext.BaseDirectory, "data", "l10n");

    /// <summary>Makes the maps if needed and returns one line that says what they were made from.</summary>
    public static string Build(string folder, string searchFrom)
    {
        var atlas = WorldMapSources.FindAtlas(searchFrom);
        if (atlas is null)
            return "maps: world-atlas is not installed (tools/ensure-deps.sh installs it): the app draws its own maps";
        var hasColours = File.Exists(WorldMapSources.EarthColoursPath);
        var font = CountryLabels.FindFont();
        var names = Editions.ToDictionary(code => code, code => CountryNames.Read(L10nFolder, code));
        var namesHash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(
            string.Join("\n", names.SelectMany(n => n.Value.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{n.Key} {p.Key}={p.Value}"))))))[..16];
        var stamp = $"world-atlas {WorldMapSources.AtlasVersion(atlas)} {WorldMapSources.CountriesFile}; "
            + $"earth colours {(hasColours ? new FileInfo(WorldMapSources.EarthColoursPath).Length.ToString() : "none")}; "
            + $"labels {(font is null ? "none" : $"{font} {new FileInfo(font).Length}")} names {namesHash}; {Width}x{Height}; drawing {DrawingVersion}";
        var said = hasColours
            ? "maps: Natural Earth countries (world-atlas) and stellarium-data's earth colours"
            : "maps: Natural Earth countries (world-atlas); stellarium-data is missing, so the physical map's colours are drawn";
        if (font is null) said += "; DejaVu Sans Bold is missing (fonts-dejavu-core), so the political map has no names";
        var stampPath = Path.Combine(folder, StampName);
        if (File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp
            && new[] { WorldMapFiles.PoliticalName, WorldMapFiles.PhysicalName, WorldMapFiles.RussiaName }
                .Concat(Editions.Select(WorldMapFiles.PoliticalNameIn)).All(n => File.Exists(Path.Combine(folder, n))))
            return said + " (unchanged)";

        Directory.CreateDirectory(folder);
        var topology = Topology.Read(Path.Combine(atlas, WorldMapSources.CountriesFile));
        Texture? colours = null;
        if (hasColours)
        {
            try { colours = PngDecoder.Decode(File.ReadAllBytes(WorldMapSources.EarthColoursPath)); }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                said = $"maps: stellarium-data's earth colours could not be read ({e.Message}), so the physical map's colours are drawn";
            }
        }
        TrueTypeFace? face = null;
        if (font is not null)
        {
            try { face = TrueTypeFace.Load(font); }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                said += $"; {font} could not be read ({e.Message}), so the political map has no names";
            }
        }
        // One drawing of the countries, and a copy of it per language with the names in that language;
        // the plain name is the English one, for whoever asks for no language.
        var political = PoliticalMap.Paint(topology, Width, Height);
        var countries = topology.Object("countries");
        foreach (var code in Editions)
        {
            var named = Copy(political);
            if (face is not null) CountryLabels.Paint(named, countries, names[code], face);
            Write(folder, WorldMapFiles.PoliticalNameIn(code), named);
            if (code == LocaleList.FallbackCode) Write(folder, WorldMapFiles.PoliticalName, named);
        }
        Write(folder, WorldMapFiles.PhysicalName, PhysicalMap.Paint(topology, colours, Width, Height));
        Write(folder, WorldMapFiles.RussiaName, RussiaMap.Paint(topology, RussiaWidth, RussiaHeight));
        File.WriteAllText(stampPath, stamp);
        return said;
    }

    static Texture Copy(Texture source)
    {
        var copy = new Texture(source.Width, source.Height) { Name = source.Name };
        source.Pixels.CopyTo(copy.Pixels, 0);
        copy.Changed();
        return copy;
    }

    static void Write(string folder, string name, Texture texture)
    {
        var path = Path.Combine(folder, name);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, PngEncoder.Encode(texture));
        File.Move(temp, path, overwrite: true);
    }
}
