using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Its size follows the window, scaled from a reference
/// resolution by matching width, height or a blend of both in log space. A canvas inside another
/// canvas is laid out as a plain element and draws with its root canvas, in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    Vector2 scaledFor;
    float cachedScale = 1f;
    Vector2 cachedReference;
    float cachedMatch = float.NaN;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Higher orders draw on top (root canvases only).</summary>
    public int SortingOrder { get; set; }

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;
    /// <summary>The camera a <see cref="CanvasRenderMode.CameraView"/> canvas draws over.</summary>
    public Rendering.Camera? Camera { get; set; }
    /// <summary>The pixels of a <see cref="CanvasRenderMode.World"/> canvas's picture (its panel shows it at the panel's size).</summary>
    public Vector2 PixelSize { get; set; } = new(1024, 768);

    /// <summary>
    /// The picture a canvas that is not an overlay draws into, made at its surface size when first
    /// asked for and resized with it; the back end draws it over its camera or onto its panel.
    /// </summary>
    public Rendering.RenderTarget? Target
    {
        get
        {
            if (RenderMode == CanvasRenderMode.Overlay) return null;
            var size = SurfaceSize;
            int w = Math.Max(1, (int)size.X), h = Math.Max(1, (int)size.Y);
            if (target is null) target = new Rendering.RenderTarget(w, h);
            else if (target.Width != w || target.Height != h) target.Resize(w, h);
            return target;
        }
    }
    Rendering.RenderTarget? target;

    /// <summary>The pixels this canvas covers: the window, its camera's view, or its own picture.</summary>
    public Vector2 SurfaceSize
    {
        get
        {
            if (!IsRoot) return (Transform as RectTransform)?.RootCanvas?.SurfaceSize ?? new Vector2(Screen.Width, Screen.Height);
            return RenderMode switch
            {
                CanvasRenderMode.CameraView when Camera is { } cam => new Vector2(cam.PixelRect.Width, cam.PixelRect.Height),
                CanvasRenderMode.World => Vector2.Max(PixelSize, Vector2.One),
                _ => new Vector2(Screen.Width, Screen.Height),
            };
        }
    }

    public static IReadOnlyList<Canvas> AllEnabled => DrawLists.Current.Canvases;

    public static float ScaleFor(Vector2 screen, Vector2 reference, float match)
    {
        var logW = MathF.Log2(screen.X / reference.X);
        var logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>True when no UI element is above this canvas, so it covers the screen.</summary>
    public bool IsRoot => Transform.Parent is not RectTransform;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRoot) return (Transform as RectTransform)?.RootCanvas?.ScaleFactor ?? 1f;
            var screen = SurfaceSize;
            if (screen != scaledFor || ReferenceResolution != cachedReference || MatchWidthOrHeight != cachedMatch)
            {
                cachedScale = ScaleFor(screen, ReferenceResolution, MatchWidthOrHeight);
                scaledFor = screen;
                cachedReference = ReferenceResolution;
                cachedMatch = MatchWidthOrHeight;
            }
            return cachedScale;
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => IsRoot
        ? SurfaceSize / ScaleFactor
        : (Transform as RectTransform)?.Size ?? Vector2.Zero;

    /// <summary>Overlay root canvases that draw this frame, lowest sorting order first; equal orders keep the order they were enabled in.</summary>
    internal static void CollectDrawOrder(List<Canvas> into) => CollectDrawOrder(into, CanvasRenderMode.Overlay);

    /// <summary>Root canvases of one render mode that draw this frame, lowest sorting order first.</summary>
    public static void CollectDrawOrder(List<Canvas> into, CanvasRenderMode mode)
    {
        into.Clear();
        foreach (var c in DrawLists.Current.Canvases)
        {
            if (!c.IsRoot || !c.IsActiveAndEnabled || c.Transform is not RectTransform || c.RenderMode != mode) continue;
            if (mode == CanvasRenderMode.CameraView && c.Camera is not { IsActiveAndEnabled: true }) continue;
            var i = into.Count;
            while (i > 0 && into[i - 1].SortingOrder > c.SortingOrder) i--;
            into.Insert(i, c);
        }
    }

    protected internal override void Awake() => FitToScreen();

    protected internal override void OnEnable()
    {
        Engine.Current.DrawLists.Canvases.Add(this);
        // The updater first: it lays out what the event system then hit-tests in the same tick.
        _ = CanvasUpdater.Current;
        _ = EventSystem.Current;
        CanvasUpdater.MarkDirty();
    }

    protected internal override void OnDisable() => Engine.Current.DrawLists.Canvases.Remove(this);

    /// <summary>A root canvas is a rectangle of the screen's size at the origin; children anchor inside it.</summary>
    internal void FitToScreen()
    {
        if (!IsRoot || Transform is not RectTransform rt) return;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Size;
    }
}
