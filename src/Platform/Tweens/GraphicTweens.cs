using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tweens;

/// <summary>Colour and alpha tweens of graphics (images, labels) and of any other alpha target.</summary>
public static class GraphicTweens
{
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        new(() => graphic.Color, v => graphic.Color = v, color, duration, Lerps.Color, graphic);

    /// <summary>Fades the graphic's own alpha; the tween's target is the graphic.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Fade(new GraphicAlpha(graphic), alpha, duration, graphic);

    public static ValueTween<float> FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        Fade(target, alpha, duration, target);

    static ValueTween<float> Fade(IAlphaTarget alphaTarget, float alpha, float duration, object target)
    {
        ArgumentNullException.ThrowIfNull(alphaTarget);
        return new(() => alphaTarget.Alpha, v => alphaTarget.Alpha = v, alpha, duration, Lerps.Float, target);
    }
}
