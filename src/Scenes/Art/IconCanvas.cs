/*
 * Builds an icon in a colour array that the constructor fills and each shape method then paints
 * over, so later calls cover earlier ones. A shape only supplies a function giving the depth of a
 * point inside its outline, negative outside; Paint runs it at every pixel centre and blends the
 * colour in. The methods return the same canvas for chaining, and ToTexture copies the pixels out
 * at the end.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>
/// A small painter for flat, friendly icons: a vertical gradient, then shapes laid on top in
/// order, each with a soft one-pixel edge. Coordinates run from 0 to 1 across the icon, y down.
/// </summary>
public sealed class IconCanvas
{
    readonly int size;
    readonly Color[] pixels;

    public IconCanvas(int size, Color top, Color bottom)
    {
        this.size = size;
        pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            var c = Color.Lerp(top, bottom, y / (size - 1f));
            for (var x = 0; x < size; x++) pixels[y * size + x] = c;
        }
    }

    public IconCanvas Circle(Vector2 centre, float radius, Color color) =>
        Paint(color, p => radius - Vector2.Distance(p, centre));

    public IconCanvas Ellipse(Vector2 centre, Vector2 radii, Color color, float degrees = 0f)
    {
        // The point is turned by the opposite angle into the ellipse's own axes, so positive
        // degrees turn the shape clockwise on screen, as y runs down.
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return Paint(color, p =>
        {
            var d = p - centre;
            var q = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) / radii;
            // Scaled back by the smaller radius, which keeps the edge about a pixel wide.
            return (1f - q.Length()) * MathF.Min(radii.X, radii.Y);
        });
    }

    /// <summary>A ring between two ellipses, for planets' rings and goggles' rims.</summary>
    public IconCanvas Ring(Vector2 centre, Vector2 radii, float thickness, Color color, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return Paint(color, p =>
        {
            var d = p - centre;
            var q = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) / radii;
            var r = MathF.Min(radii.X, radii.Y);
            // Thickness is exact only along the shorter radius: with radii 0.4 and 0.2 and
            // thickness 0.04 the band spans 0.18 to 0.22 there, but 0.36 to 0.44 along the longer
            // one.
            return (thickness / 2f - MathF.Abs(q.Length() - 1f) * r);
        });
    }

    public IconCanvas Box(Vector2 min, Vector2 max, Color color, float corner = 0f) =>
        Paint(color, p =>
        {
            var half = (max - min) / 2f;
            // Measures from a box shrunk by the corner radius. With half 0.3 and corner 0.1, a
            // point 0.3 right of the centre gives d.X = 0.1, so the result is 0, exactly on the
            // outline.
            var d = Vector2.Abs(p - (min + max) / 2f) - half + new Vector2(corner);
            var outside = Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
            return corner - outside;
        });

    public IconCanvas Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Inside, every edge sees the point on the side the third corner is on.
        var w = Winding(a, b, c);
        return Paint(color, p => MathF.Min(Edge(a, b, p) * w, MathF.Min(Edge(b, c, p) * w, Edge(c, a, p) * w)));
    }

    /// <summary>A five-pointed star, for prizes and games.</summary>
    public IconCanvas Star(Vector2 centre, float outer, float inner, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up with y down; even indices are tips, odd
            // ones the notches between.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        // Each tip takes two triangles sharing the line between its neighbouring notches; adding 9
        // steps back one index without going negative.
        for (var i = 0; i < 10; i += 2)
            Triangle(centre, points[(i + 9) % 10], points[(i + 1) % 10], color).Triangle(points[(i + 9) % 10], points[i], points[(i + 1) % 10], color);
        return this;
    }

    public Texture ToTexture(string name)
    {
        var texture = new Texture(size, size) { Name = name };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, pixels[y * size + x]);
        texture.Changed();
        return texture;
    }

    IconCanvas Paint(Color color, Func<Vector2, float> inside)
    {
        var pixel = 1f / size;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                // Depth becomes pixels, and the added half gives 0.5 cover on the outline,
                // reaching 0 half a pixel outside and 1 half a pixel inside.
                var cover = Math.Clamp(inside(p) / pixel + 0.5f, 0f, 1f) * color.A;
                if (cover <= 0f) continue;
                ref var under = ref pixels[y * size + x];
                // The colour's alpha is already in cover, so it is blended as opaque; taking the
                // larger alpha stops a faint shape thinning what lies below.
                under = Color.Lerp(under, color.WithAlpha(1f), cover).WithAlpha(MathF.Max(under.A, cover));
            }
        return this;
    }

    /// <summary>
    /// Signed distance of p from the line through a and b, its sign telling the side. Dividing by
    /// the length keeps it in icon units, which Paint's edge width relies on; a and b must differ.
    /// </summary>
    static float Edge(Vector2 a, Vector2 b, Vector2 p)
    {
        var e = b - a;
        return (e.X * (p.Y - a.Y) - e.Y * (p.X - a.X)) / e.Length();
    }

    /// <summary>
    /// Flips the sign when the corners run the other way, so Triangle accepts them in either order.
    /// </summary>
    static float Winding(Vector2 a, Vector2 b, Vector2 c) => Edge(a, b, c) >= 0 ? 1f : -1f;
}
