using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// Reads an element's layout sizes from what it carries: a layout group, a graphic (text or image) and a
/// <see cref="LayoutElement"/>; the highest priority with an opinion wins, the largest value among equals.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, RectAxis axis) =>
        axis == RectAxis.Horizontal ? Get(rect, static e => e.MinWidth, 0) : Get(rect, static e => e.MinHeight, 0);

    public static float GetPreferredSize(RectTransform rect, RectAxis axis) => axis == RectAxis.Horizontal
        ? Math.Max(GetMinSize(rect, axis), Get(rect, static e => e.PreferredWidth, 0))
        : Math.Max(GetMinSize(rect, axis), Get(rect, static e => e.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) =>
        axis == RectAxis.Horizontal ? Get(rect, static e => e.FlexibleWidth, 0) : Get(rect, static e => e.FlexibleHeight, 0);

    /// <summary>True when a layout element asks its parent's layout group to leave it where it is.</summary>
    public static bool IgnoresLayout(RectTransform rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    static float Get(RectTransform rect, Func<ILayoutElement, float> property, float fallback)
    {
        var o = rect.SceneObject;
        var value = fallback;
        var priority = int.MinValue;
        Consider(o.GetComponent<LayoutGroup>(), property, ref value, ref priority);
        Consider(o.GetComponent<Graphic>() as ILayoutElement, property, ref value, ref priority);
        Consider(o.GetComponent<LayoutElement>(), property, ref value, ref priority);
        return value;
    }

    static void Consider(ILayoutElement? e, Func<ILayoutElement, float> property, ref float value, ref int priority)
    {
        if (e is null || e is Behaviour { Enabled: false }) return;
        var v = property(e);
        if (v < 0) return;
        if (e.LayoutPriority > priority)
        {
            value = v;
            priority = e.LayoutPriority;
        }
        else if (e.LayoutPriority == priority && v > value) value = v;
    }
}
