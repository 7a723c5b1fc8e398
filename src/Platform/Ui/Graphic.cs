using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>Something drawn on a canvas with a tint colour; it can catch the pointer when it is a ray target.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable gives its target graphic for its state, multiplied with <see cref="Color"/> when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"{Name} draws on a canvas and needs a rect transform");

    protected internal override void OnEnable() => CanvasUpdater.MarkDirty();
    protected internal override void OnDisable() => CanvasUpdater.MarkDirty();
}
