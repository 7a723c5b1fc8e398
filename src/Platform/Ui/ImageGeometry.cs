/*
 * Turns an image's shape into a flat list of vertices, three per triangle. Build picks the
 * rectangle, then emits a quad for a simple or straight fill, or a fan for a radial one. Texture
 * coordinates are always worked out against the whole rectangle, so a partial fill crops the
 * sprite instead of squeezing it. The class keeps no state; the caller supplies the list, and its
 * former contents are dropped.
 */
using System.Numerics;
using Playroom.Platform.Maths;

namespace Playroom.Platform.Ui;

/// <summary>
/// The triangles of an image in its local space: the whole rectangle, or the part its fill shows. A radial
/// fill is a fan about the centre whose outer points run along the rectangle's edge, corners included.
/// </summary>
public static class ImageGeometry
{
    public static void Build(in ImageShape shape, List<UiVertex> into)
    {
        // Cleared before the early returns, so an empty rectangle or a zero fill yields no
        // triangles rather than the previous ones.
        into.Clear();
        var rect = shape.PreserveAspect ? FitAspect(shape.Rect, shape.SpriteSize, shape.Pivot) : shape.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        if (shape.Type == ImageType.Simple)
        {
            AddQuad(rect, rect, shape.Uv, into);
            return;
        }
        var amount = Math.Clamp(shape.FillAmount, 0f, 1f);
        if (amount <= 0) return;
        switch (shape.FillMethod)
        {
            case FillMethod.Horizontal:
                var w = rect.Width * amount;
                // Origin 1 fills from the right, other values from the left. At width 200 and
                // amount 0.25, the strip is 50 wide and starts at XMax - 50 or at X.
                AddQuad(new Rect(shape.FillOrigin == 1 ? rect.XMax - w : rect.X, rect.Y, w, rect.Height), rect, shape.Uv, into);
                break;
            case FillMethod.Vertical:
                var h = rect.Height * amount;
                AddQuad(new Rect(rect.X, shape.FillOrigin == 1 ? rect.YMax - h : rect.Y, rect.Width, h), rect, shape.Uv, into);
                break;
            case FillMethod.Radial360:
                AddRadial(rect, shape.Uv, amount, shape.FillOrigin, shape.FillClockwise, into);
                break;
        }
    }

    /// <summary>Shrinks the rectangle to the sprite's aspect, keeping the side the pivot sits at.</summary>
    public static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        // Without a usable sprite size there is no ratio to keep, and the divisions below need
        // non-zero heights.
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var spriteRatio = spriteSize.X / spriteSize.Y;
        var rectRatio = rect.Width / rect.Height;
        // A 200 by 100 sprite in a 100 by 100 rectangle has ratio 2 against 1, so the width stays
        // and the height becomes 50; a pivot Y of 0.5 puts 25 of the spare 50 below it.
        if (spriteRatio > rectRatio)
        {
            var h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        var w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    /// <summary>
    /// V runs opposite to Y: the top edge maps to uv.Y. The full rectangle must have non-zero
    /// sides, which Build ensures.
    /// </summary>
    static Vector2 UvAt(Vector2 p, Rect full, Rect uv) => new(
        uv.X + (p.X - full.X) / full.Width * uv.Width,
        uv.Y + (full.YMax - p.Y) / full.Height * uv.Height);

    static void AddQuad(Rect part, Rect full, Rect uv, List<UiVertex> into)
    {
        var bl = new Vector2(part.X, part.Y);
        var tl = new Vector2(part.X, part.YMax);
        var tr = new Vector2(part.XMax, part.YMax);
        var br = new Vector2(part.XMax, part.Y);
        AddTriangle(bl, tl, tr, full, uv, into);
        AddTriangle(bl, tr, br, full, uv, into);
    }

    static void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Rect full, Rect uv, List<UiVertex> into)
    {
        into.Add(new UiVertex(a, UvAt(a, full, uv)));
        into.Add(new UiVertex(b, UvAt(b, full, uv)));
        into.Add(new UiVertex(c, UvAt(c, full, uv)));
    }

    /// <summary>
    /// Example: a square, origin 0, clockwise, amount 0.25 starts at the bottom middle and sweeps
    /// 90 degrees. The corners lie 45, 135, 225 and 315 degrees along, so only the bottom left one
    /// is passed, giving two triangles that end at the left middle.
    /// </summary>
    static void AddRadial(Rect rect, Rect uv, float amount, int origin, bool clockwise, List<UiVertex> into)
    {
        var centre = rect.Center;
        var half = rect.Size / 2;
        // Angles counter-clockwise from +x with y up; a clockwise sweep walks them downwards.
        var start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        Span<float> corners = stackalloc float[4];
        corners[0] = MathF.Atan2(half.Y, half.X);
        corners[1] = MathF.Atan2(half.Y, -half.X);
        corners[2] = MathF.Atan2(-half.Y, -half.X);
        corners[3] = MathF.Atan2(-half.Y, half.X);
        // How far along the sweep each corner lies, in (0, 2π].
        for (var i = 0; i < 4; i++)
        {
            // The remainder keeps its sign in C#, so corners behind the start come out negative
            // and need a full turn added.
            var d = (corners[i] - start) * dir % MathF.Tau;
            if (d <= 1e-6f) d += MathF.Tau;
            corners[i] = d;
        }
        // Sorting puts the corners in sweep order, which lets the loop stop at the first one
        // beyond the sweep.
        corners.Sort();

        var previous = EdgePoint(centre, half, start);
        foreach (var d in corners)
        {
            if (d >= sweep) break;
            var p = EdgePoint(centre, half, start + dir * d);
            AddTriangle(centre, previous, p, rect, uv, into);
            previous = p;
        }
        // Closes the fan at the exact end of the sweep, which usually falls between corners.
        AddTriangle(centre, previous, EdgePoint(centre, half, start + dir * sweep), rect, uv, into);
    }

    /// <summary>Where a ray from the centre at this angle leaves the rectangle.</summary>
    static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A ray almost parallel to an axis never reaches the sides across that axis, so the huge
        // value leaves the choice to the other distance and avoids dividing by about zero.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
