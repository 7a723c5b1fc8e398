using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// Finds where a country's name goes on an equirectangular map and how large: the biggest size at
/// which the whole block of letters, with a margin, lies inside the country's largest piece, on one
/// line or broken in two at a blank, as near the middle of that piece as it fits. Letters are widened
/// by 1/cos(latitude), up to a limit, so that on a globe (which narrows the map towards the poles)
/// they keep their shape. A country too small for the smallest size gets no label.
/// </summary>
public sealed class LabelPlacer
{
    /// <summary>How much wider letters may be drawn near the poles.</summary>
    public const float MaxStretch = 2.2f;
    /// <summary>Two lines must give letters this much larger before they win over one line.</summary>
    const float TwoLineGain = 1.15f;

    readonly Func<string, float> measureEms;
    readonly float minEm, maxEm;

    /// <param name="measureEms">The width of a line in ems, as the font draws it.</param>
    public LabelPlacer(Func<string, float> measureEms, float minEmPixels, float maxEmPixels)
    {
        if (minEmPixels <= 0f || maxEmPixels < minEmPixels) throw new ArgumentOutOfRangeException(nameof(minEmPixels));
        this.measureEms = measureEms;
        minEm = minEmPixels;
        maxEm = maxEmPixels;
    }

    /// <summary>Where <paramref name="name"/> goes on the country, and how large; none when it does not fit.</summary>
    public MapLabel? Place(GeoShape country, string name, Equirectangular map)
    {
        name = name.Trim();
        if (name.Length == 0) return null;
        var mask = CountryMask.Of(country, map);
        if (mask is null) return null;
        var latitude = 90f - mask.Centroid.Y / map.Height * 180f;
        var stretch = Math.Clamp(1f / MathF.Cos(latitude * MathF.PI / 180f), 1f, MaxStretch);

        MapLabel? best = null;
        foreach (var lines in Breaks(name))
        {
            var found = Largest(mask, lines, stretch);
            if (found is not { } f) continue;
            var needed = best is null ? 0f : lines.Count > best.Lines.Count ? best.EmPixels * TwoLineGain : best.EmPixels;
            if (f.em > needed) best = new MapLabel(country.Name, lines, f.centre, f.em, stretch);
        }
        return best;
    }

    /// <summary>The name on one line, then every way of breaking it in two at a blank.</summary>
    public static IEnumerable<IReadOnlyList<string>> Breaks(string name)
    {
        yield return new[] { name };
        for (var i = name.IndexOf(' '); i > 0; i = name.IndexOf(' ', i + 1))
            yield return new[] { name[..i], name[(i + 1)..] };
    }

    /// <summary>
    /// The largest em size at which the block fits, and where. Whatever fits at one size fits at every
    /// smaller one, so the size is found by halving.
    /// </summary>
    (float em, Vector2 centre)? Largest(CountryMask mask, IReadOnlyList<string> lines, float stretch)
    {
        if (Fit(mask, lines, minEm, stretch) is not { } small) return null;
        var (lo, hi, at) = (minEm, maxEm, small);
        if (Fit(mask, lines, maxEm, stretch) is { } large) return (maxEm, large);
        while (hi - lo > 0.25f)
        {
            var mid = (lo + hi) / 2f;
            if (Fit(mask, lines, mid, stretch) is { } c) { lo = mid; at = c; }
            else hi = mid;
        }
        return (lo, at);
    }

    /// <summary>The centre of the block nearest the middle of the piece at which it lies wholly inside, if any.</summary>
    Vector2? Fit(CountryMask mask, IReadOnlyList<string> lines, float em, float stretch)
    {
        var size = TextPainter.BlockSize(measureEms, lines, em, stretch);
        var margin = 1f + 0.2f * em;
        var w = (int)MathF.Ceiling(size.X + 2f * margin);
        var h = (int)MathF.Ceiling(size.Y + 2f * margin);
        if (!mask.FindBox(w, h, out var left, out var top)) return null;
        return new Vector2(left + w / 2f, top + h / 2f);
    }
}
