using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// A sky painted from the top of the picture down through a few colour stops, for a backdrop sheet
/// behind an outdoor room. A narrow strip is enough: it is only ever stretched sideways.
/// </summary>
public static class SkyGradientTexture
{
    /// <param name="stops">Colours at heights 0 (top) to 1 (bottom), in order.</param>
    public static Texture Generate(IReadOnlyList<(float at, Color color)> stops, int height = 256)
    {
        if (stops.Count == 0) throw new ArgumentException("a sky needs at least one colour", nameof(stops));
        var tex = new Texture(4, height) { Name = "Sky" };
        for (var y = 0; y < height; y++)
        {
            var c = At(stops, (y + 0.5f) / height);
            for (var x = 0; x < tex.Width; x++) tex.SetPixel(x, y, c);
        }
        tex.Changed();
        return tex;
    }

    internal static Color At(IReadOnlyList<(float at, Color color)> stops, float v)
    {
        if (v <= stops[0].at) return stops[0].color;
        for (var i = 1; i < stops.Count; i++)
        {
            if (v > stops[i].at) continue;
            var (a, ca) = stops[i - 1];
            var (b, cb) = stops[i];
            var t = b > a ? (v - a) / (b - a) : 1f;
            // Smoothstep between stops hides the kinks a straight blend leaves in a tall sky.
            return Color.Lerp(ca, cb, t * t * (3 - 2 * t));
        }
        return stops[^1].color;
    }
}
