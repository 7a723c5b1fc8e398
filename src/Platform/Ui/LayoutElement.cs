using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>Overrides the sizes an element asks of its layout group, or takes it out of the layout. -1 leaves a size to the element's content.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
    public int LayoutPriority { get; set; } = 1;

    protected internal override void OnEnable() => CanvasUpdater.MarkDirty();
    protected internal override void OnDisable() => CanvasUpdater.MarkDirty();
}
