using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tweens;

/// <summary>Tweens of a material's colour and of its named float and colour properties.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color> ColorTo(this Material material, Color color, float duration) =>
        new(() => material.Color, v => material.Color = v, color, duration, Lerps.Color, material);

    /// <summary>Tweens the named float; a property the material does not have yet starts from <paramref name="fallback"/>.</summary>
    public static ValueTween<float> TweenFloat(this Material material, string property, float value, float duration, float fallback = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        return new(() => material.GetFloat(property, fallback), v => material.SetFloat(property, v), value, duration, Lerps.Float, material);
    }

    public static ValueTween<Color> TweenColor(this Material material, string property, Color color, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        return new(() => material.GetColor(property), v => material.SetColor(property, v), color, duration, Lerps.Color, material);
    }
}
