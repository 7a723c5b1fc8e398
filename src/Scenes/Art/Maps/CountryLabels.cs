using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// Prints the names of the countries large enough to hold them, in one language, in dark letters with a light halo,
/// in the bold face of the font the app draws its text with. Sizes follow the map's width, so a map
/// made larger or smaller reads the same on the globe it is printed on.
/// </summary>
public static class CountryLabels
{
    /// <summary>The bold face of DejaVu Sans, where Debian's fonts-dejavu-core (or another system) puts it.</summary>
    public static readonly string[] FontCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    };

    // Em sizes in pixels on a map 2048 pixels wide: below the smallest a name cannot be read on a
    // globe held at arm's length; above the largest it shouts over the map.
    const float MinEmAt2048 = 15f, MaxEmAt2048 = 44f;
    static readonly Color Ink = Color.FromHex("#3A3147");
    static readonly Color Halo = Color.FromHex("#FFFDF6").WithAlpha(0.8f);

    public static string? FindFont() => FontCandidates.FirstOrDefault(File.Exists);

    /// <summary>Where each name goes; countries without a name in <paramref name="names"/>, or too small for theirs, are left out.</summary>
    public static List<MapLabel> Place(IReadOnlyList<GeoShape> countries, IReadOnlyDictionary<string, string> names, int width, int height, Func<string, float> measureEms)
    {
        var placer = new LabelPlacer(measureEms, MinEmAt2048 * width / 2048f, MaxEmAt2048 * width / 2048f);
        var map = new Equirectangular(width, height);
        var labels = new List<MapLabel>();
        foreach (var c in countries)
            if (names.TryGetValue(c.Name, out var name) && placer.Place(c, name, map) is { } label) labels.Add(label);
        return labels;
    }

    /// <summary>Prints the names on the map; returns how many it printed.</summary>
    public static int Paint(Texture map, IReadOnlyList<GeoShape> countries, IReadOnlyDictionary<string, string> names, TrueTypeFace face)
    {
        var labels = Place(countries, names, map.Width, map.Height, face.Measure);
        foreach (var l in labels)
            TextPainter.DrawCentred(map, face, l.Lines, l.Centre, l.EmPixels, l.Stretch, Ink, Halo, MathF.Max(1.5f, l.EmPixels * 0.12f));
        return labels.Count;
    }
}
