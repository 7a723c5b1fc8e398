using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// Prints the names of the countries large enough to hold them, in dark letters with a light halo,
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

    /// <summary>Where each name goes; countries too small for one are left out.</summary>
    public static List<MapLabel> Place(IReadOnlyList<GeoShape> countries, int width, int height, Func<string, float> measureEms)
    {
        var placer = new LabelPlacer(measureEms, MinEmAt2048 * width / 2048f, MaxEmAt2048 * width / 2048f);
        var map = new Equirectangular(width, height);
        var labels = new List<MapLabel>();
        foreach (var c in countries)
            if (placer.Place(c, map) is { } label) labels.Add(label);
        return labels;
    }

    public static int Paint(Texture map, IReadOnlyList<GeoShape> countries, TrueTypeFace face)
    {
        var labels = Place(countries, map.Width, map.Height, face.Measure);
        foreach (var l in labels)
            TextPainter.DrawCentred(map, face, l.Lines, l.Centre, l.EmPixels, l.Stretch, Ink, Halo, MathF.Max(1.5f, l.EmPixels * 0.12f));
        return labels.Count;
    }
}
