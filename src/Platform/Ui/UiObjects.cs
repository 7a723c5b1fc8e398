/*
 * Creates scene objects that carry a RectTransform, optionally with a canvas, and positions them
 * by a single anchor point.
 */
using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>Shorthands for building UI trees in scene code.</summary>
public static class UiObjects
{
    public static SceneObject Create(string name, SceneObject? parent = null) => new(name, new RectTransform(), parent);

    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var o = Create(name);
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>
    /// Needs an object whose transform is a RectTransform, as Create gives; another kind fails the
    /// cast. Without a pivot, the centre is used.
    /// </summary>
    public static RectTransform Place(this SceneObject o, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = (RectTransform)o.Transform;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}
