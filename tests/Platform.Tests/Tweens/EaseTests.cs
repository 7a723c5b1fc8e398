/*
 * Pins the easing curves at chosen points: both ends, half way and, for in-out curves, a quarter.
 * The ends are compared exactly, the points between to five decimals. At a quarter InOutQuad is 2
 * * 0.25 * 0.25 = 0.125, for example. The Back and Elastic curves leave the range 0 to 1 between
 * the ends (InBack is about -0.088 half way), so clamping belongs to the input time and not to the
 * result.
 */
using Playroom.Platform.Tweens;

namespace Playroom.Platform.Tests.Tweens;

public sealed class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested at its ends without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_StartsAtZero_EndsAtOne_AndClampsOutsideTheRange(Ease ease)
    {
        // No tolerance is given, so a curve that ends at 0.9999 fails, as does one that starts
        // slightly off zero.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
        // NaN fails every ordered comparison and so slips through a plain clamp; it has to be
        // turned into 0 explicitly.
        Assert.Equal(0f, Eases.Evaluate(ease, float.NaN));
    }

    // Values worked out by hand from the published formulas, not from the code under test.
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void HalfWay(Ease ease, float expected) => Assert.Equal(expected, Eases.Evaluate(ease, 0.5f), 5);

    // Every in-out curve is 0.5 half way, so a quarter is where a swapped or mis-scaled half shows.
    [Theory]
    [InlineData(Ease.InOutSine, 0.1464466f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    [InlineData(Ease.InOutQuart, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.015625f)]
    [InlineData(Ease.InOutExpo, 0.015625f)]
    [InlineData(Ease.InOutCirc, 0.0669873f)]
    [InlineData(Ease.InOutBack, -0.0996818f)]
    [InlineData(Ease.InOutElastic, 0.0119694f)]
    [InlineData(Ease.InOutBounce, 0.1171875f)]
    public void InOutEases_AtAQuarter(Ease ease, float expected) => Assert.Equal(expected, Eases.Evaluate(ease, 0.25f), 5);

    /// <summary>
    /// Pins the choice itself, so changing the default fails here even while the curves stay
    /// correct.
    /// </summary>
    [Fact]
    public void TheDefaultEase_IsOutQuad() => Assert.Equal(Ease.OutQuad, TweenRunner.DefaultEase);
}
