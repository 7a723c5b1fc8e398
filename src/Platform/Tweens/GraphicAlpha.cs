using Playroom.Platform.Ui;

namespace Playroom.Platform.Tweens;

/// <summary>A graphic's colour alpha seen as an alpha target, so images and labels fade like canvas groups.</summary>
public sealed class GraphicAlpha : IAlphaTarget
{
    public GraphicAlpha(Graphic graphic) => Graphic = graphic ?? throw new ArgumentNullException(nameof(graphic));

    public Graphic Graphic { get; }

    public float Alpha
    {
        get => Graphic.Color.A;
        set => Graphic.Color = Graphic.Color.WithAlpha(value);
    }
}
