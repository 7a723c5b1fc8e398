using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>Coat pictures the plain colours cannot give: a zebra's bands. Small, since the animals are seen small.</summary>
public static class CoatTextures
{
    /// <summary>
    /// Black bands on white across the picture's height (round a ball from pole to pole, round a rod
    /// along its length), wavering by <paramref name="wave"/> of a band across its width.
    /// </summary>
    public static Texture Bands(int bands, float wave, int size = 64)
    {
        var tex = new Texture(size, size) { Name = "Bands" };
        var white = Color.FromHex("#F4F4F0"); var black = Color.FromHex("#161616");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size; var v = (float)y / size;
                var t = v * bands + wave * MathF.Sin(u * MathF.Tau * 3f);
                tex.SetPixel(x, y, t - MathF.Floor(t) < 0.45f ? black : white);
            }
        tex.Changed();
        return tex;
    }
}
