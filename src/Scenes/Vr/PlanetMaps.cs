using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The real maps of the Sun and the planets and the Milky Way panorama, from Debian's
/// stellarium-data as the project's set-up installs it; where a map is missing or cannot be read
/// the planet gets a drawn one in its colours, and the sky a drawn starfield. Each map is read once a run.
/// </summary>
public static class PlanetMaps
{
    public const string Folder = "/usr/share/stellarium/textures";
    static readonly Dictionary<string, Texture> read = new();
    static readonly object gate = new();

    public static string FileOf(tag_planet planet) => planet switch
    {
        tag_planet.EARTH => "earth_cmap.png",
        tag_planet.None => throw new ArgumentOutOfRangeException(nameof(planet)),
        _ => planet.ToString().ToLowerInvariant() + ".png",
    };

    public static Texture Of(tag_planet planet) =>
        Load(FileOf(planet), () => planet switch
        {
            tag_planet.EARTH => EarthTexture.Generate(),
            tag_planet.MOON => MoonTexture.Generate(),
            _ => Bands(Palette(planet)),
        });

    public static Texture Sun => Load("sun.png", () => Bands([new Color(1f, 0.85f, 0.35f), new Color(1f, 0.7f, 0.2f)]));
    public static Texture SaturnRings => Load("saturn_rings_radial.png",
        () => StripeTexture.Generate([new Color(0.8f, 0.7f, 0.5f, 0.9f), new Color(0.6f, 0.5f, 0.4f, 0.5f)], 9, 256, 2));
    public static Texture MilkyWay => Load("milkyway.png", () => NightSkyTexture.Generate(2048, 1024, 2500, 5));

    static Texture Load(string file, Func<Texture> drawn)
    {
        lock (gate)
        {
            if (read.TryGetValue(file, out var known)) return known;
            var path = Path.Combine(Folder, file);
            Texture texture;
            try
            {
                texture = PngDecoder.Decode(File.ReadAllBytes(path));
                texture.Name = file;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                EngineLog.LogWarning($"the map {path} could not be read ({e.Message}): drawing one instead");
                texture = drawn();
            }
            return read[file] = texture;
        }
    }

    /// <summary>The colours of a planet's drawn bands, light to dark, as a child knows them.</summary>
    static Color[] Palette(tag_planet planet) => planet switch
    {
        tag_planet.MERCURY => [Color.FromHex("#9C9088"), Color.FromHex("#6F665F")],
        tag_planet.VENUS => [Color.FromHex("#E8CF94"), Color.FromHex("#C9A663")],
        tag_planet.MARS => [Color.FromHex("#C8643C"), Color.FromHex("#8E3F24")],
        tag_planet.JUPITER => [Color.FromHex("#E3C9A5"), Color.FromHex("#B07D55"), Color.FromHex("#D8B48A")],
        tag_planet.SATURN => [Color.FromHex("#EAD9A6"), Color.FromHex("#C8AE74")],
        tag_planet.URANUS => [Color.FromHex("#A8E0E6"), Color.FromHex("#8ACBD6")],
        tag_planet.NEPTUNE => [Color.FromHex("#4C6FD8"), Color.FromHex("#3557B8")],
        _ => [Color.Gray, Color.Gray],
    };

    /// <summary>Bands of latitude: the stripes run across the map, so they circle the globe.</summary>
    static Texture Bands(IReadOnlyList<Color> colours)
    {
        var t = new Texture(64, 128) { Name = "Bands" };
        for (var y = 0; y < t.Height; y++)
        {
            var c = colours[y * colours.Count * 3 / t.Height % colours.Count];
            for (var x = 0; x < t.Width; x++) t.SetPixel(x, y, c);
        }
        t.Changed();
        return t;
    }
}
