/*
 * While enabled it is registered with CanvasUpdater, which sets the widths of all controllers
 * before any heights, so the height fitted here can follow from the width already set.
 */
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>Sizes its own rectangle to what its content asks for: the children of a layout group on it, or its text.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    FitMode horizontalFit;
    FitMode verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set { horizontalFit = value; CanvasUpdater.MarkDirty(); } }
    public FitMode VerticalFit { get => verticalFit; set { verticalFit = value; CanvasUpdater.MarkDirty(); } }

    RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"{Name} sizes UI and needs a rect transform");

    protected internal override void OnEnable() => CanvasUpdater.Current.Register(this);
    /// <summary>
    /// Unregistering restores nothing: the rectangle keeps its last fitted size.
    /// </summary>
    protected internal override void OnDisable() => CanvasUpdater.Current.Unregister(this);

    public void SetLayoutHorizontal() => Fit(RectAxis.Horizontal, horizontalFit);
    public void SetLayoutVertical() => Fit(RectAxis.Vertical, verticalFit);

    void Fit(RectAxis axis, FitMode mode)
    {
        // Leaves this axis alone, and returns before Rect can throw for a missing rect transform.
        if (mode == FitMode.Unconstrained) return;
        var rect = Rect;
        // Any mode other than MinSize that reaches this line takes the preferred size.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
