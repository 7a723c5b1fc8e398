using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Vr;

/// <summary>A white ring with soft edges, for the dwell gauge around the view's centre.</summary>
public static class RingTexture
{
    public static Texture Generate(int size = 128, float inner = 0.72f)
    {
        var t = new Texture(size, size) { Name = "Ring" };
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                var a = Math.Clamp(Math.Min((1f - r) * c / 1.5f, (r - inner) * c / 1.5f), 0f, 1f);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.Changed();
        return t;
    }
}
