using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;
using Playroom.Scenes.Art.Maps;

namespace Playroom.Scenes.Room.Sections;

/// <summary>The picture of each card, painted once from the room's own textures and shared by every tile showing it.</summary>
public static class CardPictures
{
    // Each picture is painted once, by whichever thread asks first; the others wait for it.
    static readonly Dictionary<CardPicture, Lazy<Texture>> made = new();

    public static Texture Of(CardPicture picture) => Picture(picture, WorldMapFiles.AppLocaleCode).Value;

    /// <summary>
    /// Paints ahead the pictures that are the same in every language; safe on any thread. The
    /// globe and the maps print the country names in the app's language: <see cref="PaintMapsAhead"/>.
    /// </summary>
    public static void PaintAhead()
    {
        foreach (var picture in Enum.GetValues<CardPicture>())
            if (!ShowsMap(picture)) _ = Picture(picture, LocaleList.FallbackCode).Value; // no language in these
    }

    /// <summary>
    /// Starts painting the globe and map pictures on worker threads, in the app's language (read
    /// here, on the main thread); the task ends when they are all painted.
    /// </summary>
    public static Task PaintMapsAhead()
    {
        var language = WorldMapFiles.AppLocaleCode;
        var painting = new List<Task>();
        foreach (var picture in Enum.GetValues<CardPicture>())
            if (ShowsMap(picture))
            {
                var lazy = Picture(picture, language);
                if (!lazy.IsValueCreated) painting.Add(Task.Run(() => lazy.Value));
            }
        return Task.WhenAll(painting);
    }

    static bool ShowsMap(CardPicture picture) =>
        picture is CardPicture.Globe or CardPicture.VirtualGlobe or CardPicture.Countries or CardPicture.Map;

    static Lazy<Texture> Picture(CardPicture picture, string language)
    {
        lock (made)
        {
            if (!made.TryGetValue(picture, out var lazy)) made[picture] = lazy = new Lazy<Texture>(() => Paint(picture, language));
            return lazy;
        }
    }

    static Texture Paint(CardPicture picture, string language) => picture switch
    {
        CardPicture.Globe or CardPicture.VirtualGlobe => EarthTexture.Generate(WorldMapFiles.PoliticalIn(language), 256, 128),
        CardPicture.Space => CardIcons.Planet(),
        CardPicture.Rockets => CardIcons.Rocket(),
        CardPicture.VR => CardIcons.Goggles(),
        CardPicture.Animals => GiraffeTexture.Generate(128),
        CardPicture.Games => CardIcons.Prize(),
        CardPicture.Countries or CardPicture.Map => WallMapTexture.Generate(WorldMapFiles.PoliticalIn(language), 256, 128),
        CardPicture.Puzzle => CardIcons.Puzzle(),
        CardPicture.Dinosaurs => CardIcons.Dinosaur(),
        CardPicture.Ocean => CardIcons.Fish(),
        _ => MoonTexture.Generate(128, 64),
    };
}
