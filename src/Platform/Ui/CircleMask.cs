using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// Clips its own graphic and its children to a circle, in drawing and for the pointer: by default the
/// largest circle inside its rectangle, so growing the rectangle grows the circle (a circular reveal).
/// </summary>
public sealed class CircleMask : Behaviour
{
    /// <summary>The radius in the element's local units; none means half the rectangle's shorter side.</summary>
    public float? Radius { get; set; }
    /// <summary>The circle's centre relative to the rectangle's centre, local units.</summary>
    public Vector2 Center { get; set; }

    RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"{Name} masks UI and needs a rect transform");

    /// <summary>The circle in the element's local space (pivot-relative).</summary>
    public (Vector2 Centre, float Radius) LocalCircle
    {
        get
        {
            var r = Rect.Rect;
            var radius = Radius ?? Math.Min(r.Width, r.Height) / 2;
            return (r.Center + Center, Math.Max(0, radius));
        }
    }

    /// <summary>The circle in window pixels (its radius scaled as the element's x axis is).</summary>
    public (Vector2 Centre, float Radius) ScreenCircle
    {
        get
        {
            var (c, r) = LocalCircle;
            var rt = Rect;
            var centre = rt.LocalToScreen(c);
            var edge = rt.LocalToScreen(c + new Vector2(r, 0));
            return (centre, Vector2.Distance(centre, edge));
        }
    }

    public bool ContainsScreenPoint(Vector2 pixel)
    {
        var (c, r) = ScreenCircle;
        return Vector2.DistanceSquared(c, pixel) <= r * r;
    }

    protected internal override void OnEnable() => CanvasUpdater.MarkDirty();
    protected internal override void OnDisable() => CanvasUpdater.MarkDirty();
}
