using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Overlays;

/// <summary>
/// A round picture of a sphere seen from the front: a surface map wrapped on it, lit from the upper
/// left, with an optional thin halo of air at the rim and a soft one-pixel edge.
/// </summary>
public static class GlobePicture
{
    static readonly Vector3 light = Vector3.Normalize(new Vector3(-0.55f, 0.6f, 0.6f));

    public static Texture Render(Texture surface, int size, float turn, Color? rim, string name)
    {
        var tex = new Texture(size, size) { Name = name };
        var half = size / 2f;
        var radius = half - 1.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float nx = (x + 0.5f - half) / radius, ny = (half - (y + 0.5f)) / radius;
                var r2 = nx * nx + ny * ny;
                var edge = Math.Clamp((1f - MathF.Sqrt(r2)) * radius + 0.5f, 0f, 1f);
                if (edge <= 0f) { tex.SetPixel(x, y, Color.Clear); continue; }
                var nz = MathF.Sqrt(MathF.Max(0f, 1f - r2));
                var lon = MathF.Atan2(nx, nz) + turn;
                var lat = MathF.Asin(Math.Clamp(ny, -1f, 1f));
                var u = (lon / (2 * MathF.PI) % 1f + 1f) % 1f;
                var v = 0.5f - lat / MathF.PI;
                var c = surface.GetPixel((int)(u * surface.Width), (int)(v * surface.Height));
                var lit = 0.38f + 0.72f * MathF.Max(0f, Vector3.Dot(new Vector3(nx, ny, nz), light));
                c = new Color(MathF.Min(1f, c.R * lit), MathF.Min(1f, c.G * lit), MathF.Min(1f, c.B * lit));
                if (rim is { } air) c = Color.Lerp(c, air, MathF.Pow(1f - nz, 3f) * 0.85f);
                tex.SetPixel(x, y, c.WithAlpha(edge));
            }
        tex.Changed();
        return tex;
    }
}
