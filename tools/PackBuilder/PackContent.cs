using Playroom.App.Content;
using Playroom.Platform.Audio;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Ar;
using Playroom.Scenes.Ar.Animals;
using Playroom.Scenes.Ar.Sound;
using Playroom.Scenes.Art.Maps;
using Playroom.Scenes.Vr;

namespace Playroom.PackBuilder;

/// <summary>
/// What each pack holds until the scenes fill them: a title text, a picture made for the kind, and,
/// for a scene pack, the name of its scene (the kind's name); a voice pack also its spoken lines;
/// the markers pack the printed products' world maps (when the geography is installed) and their
/// image targets; the NatureWorld pack its sounds; the trip's pack the ship's sounds.
/// </summary>
public static class PackContent
{
    /// <summary>Image targets and narration have no scene of their own; every other kind opens one.</summary>
    public static PackWriter Build(BundleTypes kind, string? mapsFolder = null)
    {
        var writer = new PackWriter()
            .AddText("title", kind.ToString())
            .Add("picture", PackAssetKind.Texture, PngEncoder.Encode(Picture(kind)));
        if (BundleKinds.HoldsScene(kind)) writer.AddScene(kind.ToString());
        if (BundleKinds.IsVoicePack(kind)) VoicePackContent.AddClips(writer, kind);
        if (kind == BundleTypes.NatureWorld) AddNatureSounds(writer);
        if (kind == BundleTypes.SpaceVR) AddShipSounds(writer);
        if (kind == BundleTypes.Markers) AddMarkers(writer, mapsFolder);
        return writer;
    }

    /// <summary>The NatureWorld scene's ambient loop and each animal's hit sound, made by the synthesiser.</summary>
    static void AddNatureSounds(PackWriter writer)
    {
        writer.Add(NatureSounds.Ambient, PackAssetKind.AudioClip, WavEncoder.Encode(NatureSounds.AmbientLoop()));
        foreach (var animal in NatureWorldAnimals.Kinds)
            writer.Add(NatureSounds.HitName(animal.Name), PackAssetKind.AudioClip, WavEncoder.Encode(NatureSounds.Hit(animal.Name)));
    }

    /// <summary>The trip's ship sounds (engine, warp, door), made by the synthesiser.</summary>
    static void AddShipSounds(PackWriter writer)
    {
        foreach (var name in ShipSounds.Calls.Keys)
            writer.Add(name, PackAssetKind.AudioClip, WavEncoder.Encode(ShipSounds.Voice(name)));
    }

    public const string PoliticalMapAsset = "map_political";
    public const string PhysicalMapAsset = "map_physical";
    public static string PoliticalMapAssetIn(string localeCode) => WorldMapFiles.PoliticalAssetIn(localeCode);
    public const string TargetsAsset = "targets";

    // The maps as the pack build made them (PNG as they are), and every continent's target region.
    static void AddMarkers(PackWriter writer, string? mapsFolder)
    {
        if (mapsFolder is not null)
        {
            foreach (var (asset, file) in new[] { (PoliticalMapAsset, WorldMapFiles.PoliticalName), (PhysicalMapAsset, WorldMapFiles.PhysicalName) })
            {
                var path = Path.Combine(mapsFolder, file);
                if (File.Exists(path)) writer.Add(asset, PackAssetKind.Texture, File.ReadAllBytes(path));
            }
            // Each edition of the printed globe carries the countries' names in its own language.
            foreach (var code in WorldMapBuild.Editions)
            {
                var path = Path.Combine(mapsFolder, WorldMapFiles.PoliticalNameIn(code));
                if (File.Exists(path)) writer.Add(PoliticalMapAssetIn(code), PackAssetKind.Texture, File.ReadAllBytes(path));
            }
        }
        var regions = ProductTargets.Continents.Select(c => new { name = c.Name, west = c.West, east = c.East, south = c.South, north = c.North });
        writer.AddText(TargetsAsset, System.Text.Json.JsonSerializer.Serialize(regions));
    }

    /// <summary>A soft two-colour gradient whose hue follows the kind, so packs tell apart at a glance.</summary>
    public static Texture Picture(BundleTypes kind)
    {
        const int size = 64;
        var texture = new Texture(size, size);
        var hue = ((int)kind - 23) / 31f;
        var top = FromHue(hue, 0.85f);
        var bottom = FromHue(hue, 0.35f);
        for (var y = 0; y < size; y++)
        {
            var t = y / (size - 1f);
            var c = new Color(top.R + (bottom.R - top.R) * t, top.G + (bottom.G - top.G) * t, top.B + (bottom.B - top.B) * t, 1f);
            for (var x = 0; x < size; x++) texture.SetPixel(x, y, c);
        }
        texture.Changed();
        return texture;
    }

    static Color FromHue(float hue, float value)
    {
        var h = hue * 6f;
        var i = (int)MathF.Floor(h) % 6;
        var f = h - MathF.Floor(h);
        var (p, q, t) = (value * 0.3f, value * (1 - 0.7f * f), value * (1 - 0.7f * (1 - f)));
        return i switch
        {
            0 => new Color(value, t, p, 1f),
            1 => new Color(q, value, p, 1f),
            2 => new Color(p, value, t, 1f),
            3 => new Color(p, q, value, 1f),
            4 => new Color(t, p, value, 1f),
            _ => new Color(value, p, q, 1f),
        };
    }
}
