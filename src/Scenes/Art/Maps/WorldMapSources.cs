namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// Where the real geography comes from, as the project's set-up installs it: Natural Earth's
/// country shapes from the npm package world-atlas (in build/node, or the folder named by
/// PLAYROOM_WORLD_ATLAS), and the satellite-colour earth of Debian's stellarium-data.
/// </summary>
public static class WorldMapSources
{
    public const string AtlasPackage = "world-atlas";
    public const string CountriesFile = "countries-50m.json";
    public const string EarthColoursPath = "/usr/share/stellarium/textures/earth_cmap.png";

    /// <summary>The world-atlas folder, looked for from <paramref name="start"/> upwards; null when it is not installed.</summary>
    public static string? FindAtlas(string start)
    {
        var named = Environment.GetEnvironmentVariable("PLAYROOM_WORLD_ATLAS");
        if (!string.IsNullOrEmpty(named)) return File.Exists(Path.Combine(named, CountriesFile)) ? named : null;
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "build", "node", "node_modules", AtlasPackage);
            if (File.Exists(Path.Combine(candidate, CountriesFile))) return candidate;
        }
        return null;
    }

    /// <summary>The package's version from its package.json, for the record of what a map was made from.</summary>
    public static string AtlasVersion(string atlasFolder)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(atlasFolder, "package.json")));
            return doc.RootElement.GetProperty("version").GetString() ?? "?";
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException)
        {
            return "?";
        }
    }
}
