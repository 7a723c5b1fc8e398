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
    public const string PoliticalName = "political.png";
    public const string PhysicalName = "physical.png";
    /// <summary>The country map of Russia, for the wizard's picture of the printed Russia map.</summary>
    public const string RussiaName = "russia.png";

    static readonly Lazy<Texture?> political = new(() => Load(PoliticalName));
    static readonly Lazy<Texture?> physical = new(() => Load(PhysicalName));
    static readonly Lazy<Texture?> russia = new(() => Load(RussiaName));

    public static Texture? Political => political.Value;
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
