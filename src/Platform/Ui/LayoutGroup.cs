using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// Places its active children inside its rectangle, less the padding. As a layout element it asks its own
/// parent for the room its children need.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    readonly float[] min = new float[2];
    readonly float[] preferred = new float[2];
    readonly float[] flexible = new float[2];

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children that take part, gathered at the start of each layout pass.</summary>
    protected List<RectTransform> Children { get; } = new();

    public RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"{Name} lays out UI and needs a rect transform");

    public float MinWidth => min[0];
    public float PreferredWidth => preferred[0];
    public float FlexibleWidth => flexible[0];
    public float MinHeight => min[1];
    public float PreferredHeight => preferred[1];
    public float FlexibleHeight => flexible[1];
    public int LayoutPriority => 0;

    protected internal override void OnEnable() => CanvasUpdater.Current.Register(this);
    protected internal override void OnDisable() => CanvasUpdater.Current.Unregister(this);

    /// <summary>Gathers the children and measures them across the width.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        Children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform child) continue;
            if (!child.SceneObject.ActiveSelf || child.SceneObject.IsDestroyed || LayoutUtility.IgnoresLayout(child)) continue;
            Children.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(LayoutTotals totals, int axis)
    {
        min[axis] = totals.Min;
        preferred[axis] = totals.Preferred;
        flexible[axis] = totals.Flexible;
    }

    /// <summary>0 start, 0.5 middle, 1 end; for the vertical axis the start is the top.</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Anchors the child to the top-left corner and puts it at an offset from the left or top edge.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        if (axis == 0)
        {
            sd.X = size;
            ap.X = position + size * child.Pivot.X;
        }
        else
        {
            sd.Y = size;
            ap.Y = -position - size * (1 - child.Pivot.Y);
        }
        child.SizeDelta = sd;
        child.AnchoredPosition = ap;
    }
}
