namespace Playroom.Platform.Rendering;

/// <summary>
/// How to draw a background blur of a given strength in a window of a given size: how many times to
/// halve the picture first, and the Gaussian left to apply at that size. Halving is cheap and its
/// box filter is itself part of the blur, so the Gaussian only makes up the rest; this keeps the tap
/// count small at any strength and the blur growing smoothly as the strength is tweened.
/// </summary>
public readonly record struct BlurPlan(int Halvings, float Sigma, int Radius)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    /// <summary>The widest Gaussian run at one size before another halving is cheaper.</summary>
    public const float MaxSigmaPerLevel = 2.5f;
    public const int MaxHalvings = 5;
    /// <summary>The smallest picture side a halving may leave, so a tiny window keeps some detail to blur.</summary>
    public const int MinSide = 16;

    public static readonly BlurPlan None = new(0, 0f, 0);

    public bool IsNone => Halvings == 0 && Radius == 0;

    /// <summary>Side of the picture after the halvings.</summary>
    public int Side(int fullSide) => Math.Max(1, fullSide >> Halvings);

    /// <summary>The strength in pixels of this window: the reference pixels scaled by the window's size against the reference screen.</summary>
    public static float WindowPixels(float strength, int width, int height) =>
        strength * MathF.Sqrt(width / ReferenceWidth * (height / ReferenceHeight));

    /// <summary>
    /// The plan for <paramref name="strength"/> (a blur radius in reference pixels) in a picture of
    /// <paramref name="width"/> x <paramref name="height"/> pixels. The radius is taken as two
    /// standard deviations of the Gaussian, so the blur fades out about where the radius says.
    /// </summary>
    public static BlurPlan For(float strength, int width, int height)
    {
        if (!(strength > 0f) || width <= 0 || height <= 0) return None;
        var sigma = WindowPixels(strength, width, height) / 2f;
        var halvings = 0;
        while (halvings < MaxHalvings && sigma / (1 << halvings) > MaxSigmaPerLevel
               && Math.Min(width, height) >> (halvings + 1) >= MinSide)
            halvings++;

        var scale = 1 << halvings;
        // A box of `scale` pixels has variance (scale² - 1) / 12; the Gaussian adds what is missing.
        var boxVariance = (scale * scale - 1) / 12f;
        var rest = MathF.Sqrt(MathF.Max(0f, sigma * sigma - boxVariance)) / scale;
        var radius = rest > 0.05f ? (int)MathF.Ceiling(rest * 3f) : 0;
        return new BlurPlan(halvings, radius > 0 ? rest : 0f, radius);
    }
}
