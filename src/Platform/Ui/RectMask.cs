using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>Clips its children to its rectangle, in drawing and for the pointer.</summary>
public sealed class RectMask : Behaviour
{
    protected internal override void OnEnable() => CanvasUpdater.MarkDirty();
    protected internal override void OnDisable() => CanvasUpdater.MarkDirty();
}
