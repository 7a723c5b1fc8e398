using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// Ground seen from a child's height: a main colour broken by soft patches of a second one and
/// sparse flecks of a third, so a large field does not look like plastic.
/// </summary>
public static class PatchTexture
{
    public static Texture Generate(Color ground, Color patches, Color flecks, int seed, float scale = 5f, int size = 256)
    {
        var tex = new Texture(size, size) { Name = "Ground" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float u = (float)x / size, v = (float)y / size;
                var n = Noise.Fractal(u * scale, v * scale, seed);
                var c = Color.Lerp(ground, patches, Math.Clamp((n - 0.5f) * 5f, 0f, 1f));
                var fleck = Noise.Value(u * scale * 12f, v * scale * 12f, seed + 101);
                if (fleck > 0.82f) c = Color.Lerp(c, flecks, (fleck - 0.82f) * 4f);
                tex.SetPixel(x, y, c);
            }
        tex.Changed();
        return tex;
    }
}
