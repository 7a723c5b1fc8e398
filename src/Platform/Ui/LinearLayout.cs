namespace Playroom.Platform.Ui;

/// <summary>
/// The arithmetic of a row or column, one axis at a time. Along the main axis children sit one after the
/// other: when there is less room than they prefer they shrink toward their minimum; spare room goes to
/// the flexible ones, or, when none is flexible, the whole run moves by the alignment. Across, each child
/// fills the inner size within its min and preferred size (or the whole size when flexible).
/// Positions are offsets from the start edge: the left one, or the top one for a column.
/// </summary>
public static class LinearLayout
{
    public static LayoutTotals MeasureMain(IReadOnlyList<LayoutItem> items, float padding, float spacing)
    {
        float min = padding, preferred = padding, flexible = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            min += it.Min;
            preferred += it.Preferred;
            flexible += it.Flexible;
            if (i > 0)
            {
                min += spacing;
                preferred += spacing;
            }
        }
        return new LayoutTotals(min, Math.Max(min, preferred), flexible);
    }

    public static LayoutTotals MeasureCross(IReadOnlyList<LayoutItem> items, float padding)
    {
        float min = 0, preferred = 0, flexible = 0;
        foreach (var it in items)
        {
            min = Math.Max(min, it.Min);
            preferred = Math.Max(preferred, it.Preferred);
            flexible = Math.Max(flexible, it.Flexible);
        }
        min += padding;
        preferred += padding;
        return new LayoutTotals(min, Math.Max(min, preferred), flexible);
    }

    /// <param name="alignment">0 start, 0.5 centre, 1 end.</param>
    public static void ArrangeMain(List<LayoutItem> items, LayoutTotals totals, float size, float paddingStart,
        float paddingTotal, float spacing, float alignment, bool controlSize)
    {
        var pos = paddingStart;
        var perFlexible = 0f;
        var surplus = size - totals.Preferred;
        if (surplus > 0)
        {
            if (totals.Flexible == 0) pos = paddingStart + surplus * alignment;
            else perFlexible = surplus / totals.Flexible;
        }
        var towardPreferred = totals.Min != totals.Preferred
            ? Math.Clamp((size - totals.Min) / (totals.Preferred - totals.Min), 0f, 1f)
            : 0f;

        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var cell = it.Min + (it.Preferred - it.Min) * towardPreferred + it.Flexible * perFlexible;
            if (controlSize)
            {
                it.Position = pos;
                it.Size = cell;
            }
            else
            {
                it.Position = pos + (cell - it.Current) * alignment;
                it.Size = it.Current;
            }
            items[i] = it;
            pos += cell + spacing;
        }
    }

    public static void ArrangeCross(List<LayoutItem> items, float size, float paddingStart, float paddingTotal,
        float alignment, bool controlSize)
    {
        var inner = size - paddingTotal;
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var cell = Clamp(inner, it.Min, it.Flexible > 0 ? size : it.Preferred);
            var start = paddingStart + (size - cell - paddingTotal) * alignment;
            if (controlSize)
            {
                it.Position = start;
                it.Size = cell;
            }
            else
            {
                it.Position = start + (cell - it.Current) * alignment;
                it.Size = it.Current;
            }
            items[i] = it;
        }
    }

    /// <summary>Clamps without throwing when min exceeds max: min wins, as a child's minimum must.</summary>
    static float Clamp(float v, float min, float max)
    {
        if (v < min) return min;
        return v > max ? Math.Max(max, min) : v;
    }
}
