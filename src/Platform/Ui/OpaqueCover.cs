using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// Tells whether the UI drawn this frame hides a part of the window completely: some element that
/// draws there is an upright rectangle of a fully opaque colour or picture (a page's backdrop, a
/// loading screen). Whatever a camera would draw under it never shows, so the renderer can skip it.
/// Conservative: shapes under a circle mask, fills, kept aspects and see-through pictures never count.
/// </summary>
public static class OpaqueCover
{
    /// <summary>Pixels of slack for rounding: a cover that misses the area's edge by less still hides it.</summary>
    const float Slack = 0.5f;

    static readonly List<Canvas> canvases = new();

    /// <summary>True when an element of the root canvases hides all of <paramref name="area"/> (window pixels, y down).</summary>
    public static bool Hides(Rect area) => area.Width <= 0 || area.Height <= 0 || Topmost(area) is not null;

    /// <summary>
    /// The last element in drawing order that hides all of <paramref name="area"/>, or null. Nothing
    /// drawn before it shows there: not the cameras, nor the UI under it.
    /// </summary>
    public static SceneObject? Topmost(Rect area)
    {
        if (!Hosting.Engine.IsRunning) return null;
        CanvasUpdater.Current.Refresh(false);
        Canvas.CollectDrawOrder(canvases);
        SceneObject? top = null;
        foreach (var c in canvases) Walk(c.SceneObject, 1f, null, area, ref top);
        return top;
    }

    static void Walk(SceneObject o, float alpha, Rect? clip, Rect area, ref SceneObject? top)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform is not RectTransform rt) return;
        // The same alphas and masks as the drawing: a hidden group's children may still show on their own.
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (o.GetComponent<CircleMask>() is { Enabled: true }) return;
        if (o.GetComponent<RectMask>() is { Enabled: true })
        {
            var r = UprightRect(rt);
            if (r is null) return;
            clip = clip is { } c ? c.Intersect(r.Value) : r;
        }

        if (o.GetComponent<Image>() is { Enabled: true } img && IsSolid(img, alpha) && UprightRect(rt) is { } shown)
        {
            if (clip is { } c) shown = shown.Intersect(c);
            if (Contains(shown, area)) top = o;
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).SceneObject, alpha, clip, area, ref top);
    }

    static bool IsSolid(Image img, float alpha)
    {
        if (img.Type != ImageType.Simple || img.PreserveAspect) return false;
        if ((img.Color * img.StateTint).A * alpha < 0.999f) return false;
        return img.Sprite is null || img.Sprite.Texture.IsOpaque;
    }

    /// <summary>The element's rectangle in window pixels, or null when it is turned so that it is no upright rectangle.</summary>
    static Rect? UprightRect(RectTransform rt)
    {
        var r = rt.Rect;
        var a = rt.LocalToScreen(new Vector2(r.X, r.Y));
        var b = rt.LocalToScreen(new Vector2(r.XMax, r.YMax));
        var c = rt.LocalToScreen(new Vector2(r.X, r.YMax));
        var d = rt.LocalToScreen(new Vector2(r.XMax, r.Y));
        bool Same(float p, float q) => MathF.Abs(p - q) <= Slack;
        // Upright, or turned by a quarter: both edges from one corner run along the axes.
        if (!(Same(a.X, c.X) && Same(a.Y, d.Y)) && !(Same(a.Y, c.Y) && Same(a.X, d.X))) return null;
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X + Slack && outer.Y <= inner.Y + Slack &&
        outer.XMax >= inner.XMax - Slack && outer.YMax >= inner.YMax - Slack;
}
