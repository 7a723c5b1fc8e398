using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// The transform of a UI element, placed inside its parent's rectangle by anchors (0..1 of the parent),
/// a pivot (0..1 of itself), an anchored position (pivot offset from the anchors' reference point) and a
/// size delta (size beyond the anchors' span). Canvas units, y up, origin at the bottom left.
/// </summary>
public class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Touch(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Touch(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Touch(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Touch(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Touch(); } }

    /// <summary>Stretches to fill the parent with the given margins (left-bottom, right-top).</summary>
    public void Stretch(Vector2? offsetMin = null, Vector2? offsetMax = null)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        var lo = offsetMin ?? Vector2.Zero; var hi = offsetMax ?? Vector2.Zero;
        sizeDelta = hi - lo;
        anchoredPosition = lo + sizeDelta * pivot;
        Touch();
    }

    /// <summary>Lower-left corner relative to the anchors' lower-left reference point.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
            Touch();
        }
    }

    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
            Touch();
        }
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>This element's rectangle relative to its own pivot, as a layout script sees it.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            var parent = ParentCanvasRect();
            return (anchorMax - anchorMin) * parent.Size + sizeDelta;
        }
    }

    /// <summary>Sets the size along the anchors' span so the element ends up exactly this large.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentCanvasRect();
        SizeDelta = size - (anchorMax - anchorMin) * parent.Size;
    }

    /// <summary>The rectangle in canvas units (y up) before scale and rotation.</summary>
    public Rect CanvasRect
    {
        get
        {
            var parent = ParentCanvasRect();
            var refMin = new Vector2(parent.X, parent.Y) + anchorMin * parent.Size;
            var refMax = new Vector2(parent.X, parent.Y) + anchorMax * parent.Size;
            var size = refMax - refMin + sizeDelta;
            var pivotPos = Vector2.Lerp(refMin, refMax, pivot) + anchoredPosition;
            var min = pivotPos - size * pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's place in canvas units.</summary>
    public Vector2 CanvasPivot
    {
        get
        {
            var r = CanvasRect;
            return new Vector2(r.X + r.Width * pivot.X, r.Y + r.Height * pivot.Y);
        }
    }

    Rect ParentCanvasRect()
    {
        // A root (the canvas) has no parent rectangle: the canvas sizes itself to the screen.
        return ParentRect?.CanvasRect ?? new Rect(0, 0, 0, 0);
    }

    /// <summary>The canvas this element draws on (the nearest canvas at or above it).</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(true);

    /// <summary>The element's rectangle in window pixels (y down), with the scale of it and its parents applied about their pivots.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            var factor = canvas?.ScaleFactor ?? 1f;
            var r = CanvasRect;
            var min = ApplyScales(new Vector2(r.X, r.Y));
            var max = ApplyScales(new Vector2(r.XMax, r.YMax));
            var h = Screen.Height;
            return new Rect(min.X * factor, h - max.Y * factor, (max.X - min.X) * factor, (max.Y - min.Y) * factor);
        }
    }

    /// <summary>Applies the local scale of this element and of every element above it, each about its own pivot.</summary>
    Vector2 ApplyScales(Vector2 p)
    {
        for (Transform? t = this; t is RectTransform rt; t = t.Parent)
        {
            var s = rt.LocalScale;
            if (s.X == 1f && s.Y == 1f) continue;
            var pv = rt.CanvasPivot;
            p = pv + (p - pv) * new Vector2(s.X, s.Y);
        }
        return p;
    }

    /// <summary>Converts a window pixel to canvas units of this element's canvas.</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixel, float scaleFactor) =>
        new(pixel.X / scaleFactor, (Screen.Height - pixel.Y) / scaleFactor);
}
