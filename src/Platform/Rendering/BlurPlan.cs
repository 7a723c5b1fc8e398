namespace Playroom.Platform.Rendering;

/// <summary>
/// How to draw a background blur of a given strength in a window of a given size: how far to shrink
/// the picture first (by a power of two, averaging each block), and the Gaussian left to apply at
/// that size. The shrinking's box filter is itself part of the blur, so the Gaussian only makes up
/// the rest; this keeps the taps few at any strength and the blur growing smoothly as the strength
/// is tweened.
/// </summary>
public readonly record struct BlurPlan(int Halvings, float Sigma, int Radius)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    /// <summary>The widest Gaussian run at one size before shrinking further is cheaper.</summary>
    public const float MaxSigmaPerLevel = 2.5f;
    /// <summary>The widest Gaussian drawn at all: past the last halving a stronger blur is drawn this wide.</summary>
    public const float MaxSigma = 3f;
    public const int MaxHalvings = 5;
    /// <summary>The smallest picture side shrinking may leave, so a tiny window keeps some detail to blur.</summary>
    public const int MinSide = 16;
    /// <summary>Taps along one axis at most: the centre and one per pair of Gaussian samples each side.</summary>
    public const int MaxTaps = 1 + 2 * ((3 * (int)MaxSigma + 1) / 2);

    public static readonly BlurPlan None = new(0, 0f, 0);

    public bool IsNone => Halvings == 0 && Radius == 0;

    /// <summary>The width and height of a block that shrinking averages into one pixel.</summary>
    public int Scale => 1 << Halvings;

    /// <summary>Side of the picture after shrinking.</summary>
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
        var rest = MathF.Min(MaxSigma, MathF.Sqrt(MathF.Max(0f, sigma * sigma - boxVariance)) / scale);
        var radius = rest > 0.05f ? (int)MathF.Ceiling(rest * 3f) : 0;
        return new BlurPlan(halvings, radius > 0 ? rest : 0f, radius);
    }

    /// <summary>
    /// The Gaussian along one axis as taps between texels: neighbouring samples are paired into one
    /// bilinear fetch at their weighted middle, which halves the fetches and, applied on both axes,
    /// makes the 2D blur one pass. Offsets are in texels, weights sum to 1.
    /// </summary>
    public (float[] offsets, float[] weights) Taps()
    {
        if (Radius == 0) return (new[] { 0f }, new[] { 1f });
        var w = new float[Radius + 1];
        for (var i = 0; i <= Radius; i++) w[i] = MathF.Exp(-0.5f * i * i / (Sigma * Sigma));
        var total = w[0] + 2 * w.Skip(1).Sum();

        var side = new List<(float offset, float weight)>();
        for (var i = 1; i <= Radius; i += 2)
        {
            var pair = i + 1 <= Radius ? w[i + 1] : 0f;
            var weight = w[i] + pair;
            side.Add(((i * w[i] + (i + 1) * pair) / weight, weight / total));
        }
        var offsets = side.Select(t => -t.offset).Reverse().Append(0f).Concat(side.Select(t => t.offset)).ToArray();
        var weights = side.Select(t => t.weight).Reverse().Append(w[0] / total).Concat(side.Select(t => t.weight)).ToArray();
        return (offsets, weights);
    }
}
