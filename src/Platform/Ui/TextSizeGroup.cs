namespace Playroom.Platform.Ui;

/// <summary>
/// Auto-sized labels that are read side by side (the buttons of one panel, the captions of one row of
/// tiles) and so take one text size: each is drawn at the same share of its largest size, the share the
/// tightest of them needs. Labels that are hidden or have no room yet do not count.
/// </summary>
public sealed class TextSizeGroup
{
    readonly List<Label> members = new();

    public IReadOnlyList<Label> Members => members;

    public void Add(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (!members.Contains(label)) label.SizeGroup = this;
    }

    public void Remove(Label label)
    {
        if (label.SizeGroup == this) label.SizeGroup = null;
    }

    internal void Join(Label label)
    {
        if (!members.Contains(label)) members.Add(label);
        CanvasUpdater.MarkDirty();
    }

    internal void Leave(Label label)
    {
        if (members.Remove(label)) CanvasUpdater.MarkDirty();
    }

    /// <summary>The share of its largest size every counted member may take: the smallest share any of them fits at.</summary>
    internal float Share()
    {
        var share = 1f;
        foreach (var m in members)
        {
            if (!m.CountsInGroup) continue;
            var max = m.LargestSize;
            if (max > 0) share = Math.Min(share, m.FittingFontSize / max);
        }
        return share;
    }
}
