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
/// <remarks>
/// The element's local origin is its pivot, and its <see cref="Transform.LocalPosition"/> is kept equal to the
/// pivot's place relative to the parent's pivot, so world positions are canvas units and the plain transform
/// API (tweens of <see cref="Transform.Position"/>, <see cref="Transform.SetParent"/> keeping the world place)
/// works on UI. A write through that API is read back as a new anchored position.
/// </remarks>
public class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    // Caches keyed by Transform.Version, which moves on every change here or above.
    int sizeVersion = -1;
    Vector2 cachedSize;
    int canvasRectVersion = -1;
    Rect cachedCanvasRect;
    int worldVersion = -1;
    Matrix4x4 cachedWorld;
    int inverseVersion = -1;
    Matrix4x4 cachedInverse;
    int canvasVersion = -1;
    Canvas? cachedRootCanvas;

    // What LocalPosition was last set to from the layout, and under which parent.
    bool synced;
    bool syncing;
    Vector2 syncedLocal;
    Transform? syncedParent;

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin == value) return; anchorMin = value; Touch(); } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax == value) return; anchorMax = value; Touch(); } }
    public Vector2 Pivot { get => pivot; set { if (pivot == value) return; pivot = value; Touch(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition == value) return; anchoredPosition = value; Touch(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta == value) return; sizeDelta = value; Touch(); } }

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
            if (sizeVersion != Version)
            {
                cachedSize = (anchorMax - anchorMin) * ParentSize() + sizeDelta;
                sizeVersion = Version;
            }
            return cachedSize;
        }
    }

    /// <summary>Sets the size along the anchors' span so the element ends up exactly this large.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (anchorMax - anchorMin) * ParentSize();

    /// <summary>Sets one axis of the size, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var i = (int)axis;
        var d = sizeDelta;
        var value = size - (anchorMax[i] - anchorMin[i]) * ParentSize()[i];
        if (i == 0) d.X = value; else d.Y = value;
        SizeDelta = d;
    }

    /// <summary>The rectangle in canvas units (y up) before scale and rotation.</summary>
    public Rect CanvasRect
    {
        get
        {
            if (canvasRectVersion != Version)
            {
                var parent = ParentRect?.CanvasRect ?? new Rect(0, 0, 0, 0);
                var refMin = new Vector2(parent.X, parent.Y) + anchorMin * parent.Size;
                var refMax = new Vector2(parent.X, parent.Y) + anchorMax * parent.Size;
                var size = refMax - refMin + sizeDelta;
                var pivotPos = Vector2.Lerp(refMin, refMax, pivot) + anchoredPosition;
                var min = pivotPos - size * pivot;
                cachedCanvasRect = new Rect(min.X, min.Y, size.X, size.Y);
                canvasRectVersion = Version;
            }
            return cachedCanvasRect;
        }
    }

    /// <summary>The pivot's place in canvas units, before scale and rotation.</summary>
    public Vector2 CanvasPivot
    {
        get
        {
            var r = CanvasRect;
            return new Vector2(r.X + r.Width * pivot.X, r.Y + r.Height * pivot.Y);
        }
    }

    /// <summary>The canvas this element draws on (the nearest canvas at or above it).</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(true);

    /// <summary>The outermost canvas above this element: the one whose scale maps canvas units to pixels.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            if (canvasVersion != Version)
            {
                Canvas? found = null;
                for (Transform? t = this; t is not null; t = t.Parent)
                    if (t.SceneObject.GetComponent<Canvas>() is { } c) found = c;
                cachedRootCanvas = found;
                canvasVersion = Version;
            }
            return cachedRootCanvas;
        }
    }

    /// <summary>Local (pivot-relative) to world (canvas units), with the scale and rotation of this element and its parents.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldVersion != Version)
            {
                var p = LayoutLocalPivot();
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)
                    * Matrix4x4.CreateTranslation(p.X, p.Y, LocalPosition.Z);
                cachedWorld = Parent switch
                {
                    RectTransform rt => local * rt.WorldMatrix,
                    { } other => local * other.LocalToWorld,
                    null => local,
                };
                worldVersion = Version;
            }
            return cachedWorld;
        }
    }

    Matrix4x4 InverseWorldMatrix
    {
        get
        {
            if (inverseVersion != Version)
            {
                cachedInverse = Matrix4x4.Invert(WorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
                inverseVersion = Version;
            }
            return cachedInverse;
        }
    }

    /// <summary>
    /// The four corners of the rectangle in world space (canvas units): bottom left, top left, top right,
    /// bottom right.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>Canvas units per window pixel of the canvas this element draws on.</summary>
    public float ScaleFactor => RootCanvas?.ScaleFactor ?? 1f;

    /// <summary>A point of this element's local space (pivot-relative) in window pixels (y down); pixels of its canvas's own picture for a canvas that is not an overlay.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var w = Vector2.Transform(local, WorldMatrix);
        var s = ScaleFactor;
        return new Vector2(w.X * s, SurfaceHeight - w.Y * s);
    }

    /// <summary>A window pixel in this element's local space (pivot-relative).</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        var s = ScaleFactor;
        var world = new Vector2(pixel.X / s, (SurfaceHeight - pixel.Y) / s);
        return Vector2.Transform(world, InverseWorldMatrix);
    }

    public bool ContainsScreenPoint(Vector2 pixel) => Rect.Contains(ScreenToLocal(pixel));

    /// <summary>The element's rectangle in window pixels (y down), with the scale and rotation of it and its parents.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = Rect;
            var a = LocalToScreen(new Vector2(r.X, r.Y));
            var b = LocalToScreen(new Vector2(r.XMax, r.YMax));
            var c = LocalToScreen(new Vector2(r.X, r.YMax));
            var d = LocalToScreen(new Vector2(r.XMax, r.Y));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The pixel height of what this element's canvas draws on (the window for an overlay canvas).</summary>
    float SurfaceHeight => RootCanvas is { } c ? c.SurfaceSize.Y : Screen.Height;

    /// <summary>Converts a window pixel to canvas units of an overlay canvas with this scale factor.</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixel, float scaleFactor) =>
        new(pixel.X / scaleFactor, (Screen.Height - pixel.Y) / scaleFactor);

    Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Where the layout puts the pivot, relative to the parent's pivot.</summary>
    Vector2 LayoutLocalPivot()
    {
        var parent = ParentRect;
        var pSize = parent?.Size ?? Vector2.Zero;
        var pMin = -(parent?.pivot ?? Vector2.Zero) * pSize;
        var refMin = pMin + anchorMin * pSize;
        var refMax = pMin + anchorMax * pSize;
        return Vector2.Lerp(refMin, refMax, pivot) + anchoredPosition;
    }

    protected override void OnChanged()
    {
        CanvasUpdater.MarkDirty();
        if (syncing) return;
        var local = LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (synced && (syncedParent != Parent || xy != syncedLocal))
        {
            // Moved through the plain transform API: the pivot stays where it was put.
            anchoredPosition += xy - LayoutLocalPivot();
            syncedParent = Parent;
            syncedLocal = xy;
            // The anchored position changed after this round of version bumps: bump again for the caches.
            syncing = true;
            Touch();
            syncing = false;
            return;
        }
        WriteLayoutPosition();
    }

    protected override void ChildrenChanged()
    {
        CanvasUpdater.MarkDirty();
        // A child just attached keeps its layout values: its local position is taken from them before
        // SetParent gets a chance to write the old world place back through the transform API.
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform rt && (!rt.synced || rt.syncedParent != this)) rt.WriteLayoutPosition();
    }

    void WriteLayoutPosition()
    {
        var p = LayoutLocalPivot();
        var wasSynced = synced;
        synced = true;
        syncedParent = Parent;
        if (wasSynced && p == syncedLocal) return;
        syncedLocal = p;
        syncing = true;
        LocalPosition = new Vector3(p, LocalPosition.Z);
        syncing = false;
    }
}
