/*
 * Lays children out in a line, with one code path for both axes: 0 is horizontal, 1 is vertical.
 * The calculate methods turn the children into items, total them and report the totals as the
 * group's own layout input. The set methods gather again, let LinearLayout arrange the items
 * within the group's current size, and copy the results to the children. Both passes share one
 * item list, so each starts by refilling it.
 */
namespace Playroom.Platform.Ui;

/// <summary>A row or a column of children with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    readonly List<LayoutItem> items = new();

    public float Spacing { get; set; }
    /// <summary>Whether children share the spare room along each axis.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    /// <summary>Whether the group sets its children's sizes, or only their positions.</summary>
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    void CalculateAlongAxis(int axis)
    {
        Gather(axis);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var totals = IsMainAxis(axis) ? LinearLayout.MeasureMain(items, padding, Spacing) : LinearLayout.MeasureCross(items, padding);
        SetLayoutInputForAxis(totals, axis);
    }

    void SetChildrenAlongAxis(int axis)
    {
        // The list may still hold the other axis, and child sizes may have changed since
        // measuring, so nothing is reused from the calculate pass.
        Gather(axis);
        var size = Rect.Size[axis];
        var start = axis == 0 ? Padding.Left : Padding.Top;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var alignment = AlignmentOnAxis(axis);
        if (IsMainAxis(axis))
            LinearLayout.ArrangeMain(items, LinearLayout.MeasureMain(items, padding, Spacing), size, start, padding, Spacing, alignment, control);
        else
            LinearLayout.ArrangeCross(items, size, start, padding, alignment, control);
        // Gather adds one item per child in child order, so the same index matches both lists.
        for (var i = 0; i < Children.Count; i++) SetChildAlongAxis(Children[i], axis, items[i].Position, items[i].Size);
    }

    /// <summary>
    /// In a column, axis 1 gives true == true, the main axis; in a row, axis 0 gives false ==
    /// false, also the main axis.
    /// </summary>
    bool IsMainAxis(int axis) => (axis == 1) == IsVertical;

    void Gather(int axis)
    {
        items.Clear();
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var a = (RectAxis)axis;
        foreach (var child in Children)
        {
            var current = child.Size[axis];
            float min, preferred, flexible;
            if (control)
            {
                min = LayoutUtility.GetMinSize(child, a);
                preferred = LayoutUtility.GetPreferredSize(child, a);
                flexible = LayoutUtility.GetFlexibleSize(child, a);
            }
            else
            {
                // A child the group doesn't size counts at its present size, as both minimum and
                // preferred.
                min = preferred = current;
                flexible = 0;
            }
            // Raises the share to at least 1: a negative or zero value becomes 1, while 3 stays 3.
            if (expand) flexible = Math.Max(flexible, 1);
            items.Add(new LayoutItem(min, preferred, flexible, current));
        }
    }
}
