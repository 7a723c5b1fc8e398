/*
 * Checks the arithmetic that plans a background blur and the rule that picks one strength for a
 * frame; no picture is blurred here. BlurPlan.For turns a strength and a window size into a number
 * of halvings and a Gaussian sigma, and Taps turns that sigma into sample offsets and weights. The
 * tests work back from these to the blur they would make. The last test uses real components in a
 * scene, since FrameStrength depends on which of them are switched on.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Rendering;

public sealed class BackgroundBlurTests
{
    [Theory]
    [InlineData(32f, 1920, 1080)]
    [InlineData(32f, 1280, 720)]
    [InlineData(32f, 3840, 2160)]
    [InlineData(8f, 1920, 1080)]
    [InlineData(3f, 1280, 720)]
    [InlineData(1f, 1920, 1080)]
    public void The_halvings_and_the_gaussian_together_make_the_asked_blur_with_few_taps(float strength, int width, int height)
    {
        var plan = BlurPlan.For(strength, width, height);
        // The strength counts as two standard deviations: 32 at 1920 x 1080 asks for a sigma of 16
        // window pixels.
        var wanted = BlurPlan.WindowPixels(strength, width, height) / 2f;
        var scale = 1 << plan.Halvings;
        // Blurs add up by variance: the halvings' box, then the Gaussian in halved pixels.
        var made = MathF.Sqrt((scale * scale - 1) / 12f + plan.Sigma * scale * (plan.Sigma * scale));

        Assert.InRange(made, wanted * 0.97f, wanted * 1.03f);
        Assert.True(plan.Sigma <= BlurPlan.MaxSigmaPerLevel, $"sigma {plan.Sigma} left at {plan.Halvings} halvings");
        Assert.True(plan.Side(Math.Min(width, height)) >= BlurPlan.MinSide);

        // The paired taps are the same Gaussian: weights sum to 1, symmetric, with its variance.
        var (offsets, weights) = plan.Taps();
        Assert.InRange(offsets.Length, 1, BlurPlan.MaxTaps);
        Assert.Equal(1f, weights.Sum(), 4);
        for (var i = 0; i < offsets.Length; i++)
        {
            Assert.Equal(-offsets[i], offsets[^(i + 1)], 5);
            Assert.Equal(weights[i], weights[^(i + 1)], 5);
        }
        // The mean is 0 because the taps were just shown to be symmetric, so this sum is the
        // variance itself.
        var variance = offsets.Zip(weights, (o, w) => o * o * w).Sum();
        // The range reaches further down than up: cutting off the tails and merging neighbours
        // into one tap both narrow the curve.
        Assert.InRange(variance, plan.Sigma * plan.Sigma * 0.85f, plan.Sigma * plan.Sigma * 1.05f);
    }

    [Fact]
    public void A_blur_wider_than_the_smallest_picture_allows_is_drawn_as_wide_as_it_can_be()
    {
        var plan = BlurPlan.For(400f, 1920, 1080);
        // Halvings and sigma both stop at their limits, so a wider request costs no further taps.
        Assert.Equal(BlurPlan.MaxHalvings, plan.Halvings);
        Assert.Equal(BlurPlan.MaxSigma, plan.Sigma);
        Assert.Equal(BlurPlan.MaxTaps, plan.Taps().offsets.Length);
    }

    [Fact]
    public void The_blur_is_measured_in_reference_pixels_and_nothing_is_drawn_at_zero()
    {
        Assert.Equal(32f, BlurPlan.WindowPixels(32f, 1920, 1080), 3);
        // 1280 x 720 is two thirds of the reference size, so 32 becomes about 21.3 pixels and
        // covers the same share of the picture.
        Assert.Equal(32f * 2 / 3, BlurPlan.WindowPixels(32f, 1280, 720), 3);
        Assert.True(BlurPlan.For(0f, 1920, 1080).IsNone);
        Assert.True(BlurPlan.For(-4f, 1920, 1080).IsNone);
        Assert.True(BlurPlan.For(float.NaN, 1920, 1080).IsNone);
        Assert.True(BlurPlan.For(32f, 0, 0).IsNone);
        // A strength too small to reach a neighbouring pixel draws the view as it is.
        Assert.True(BlurPlan.For(0.05f, 1280, 720).IsNone);
        Assert.False(BlurPlan.For(2f, 1280, 720).IsNone);
    }

    [Fact]
    public void A_frame_blurs_with_the_strongest_blur_that_is_switched_on_and_enabled()
    {
        using var host = new HeadlessHost();
        BackgroundBlur? a = null, b = null;
        // The loader fills a and b anew on each load, so after the second LoadNow they refer to
        // new components.
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            a = SceneObject.Create("A").AddComponent<BackgroundBlur>();
            b = SceneObject.Create("B").AddComponent<BackgroundBlur>();
        }));
        host.Scenes.LoadNow("A");
        host.Step();

        a!.Strength = 20f;
        b!.Strength = 32f;
        // A strength alone does nothing until FullScreen is set.
        Assert.Equal(0f, BackgroundBlur.FrameStrength);
        a.FullScreen = true;
        Assert.Equal(20f, BackgroundBlur.FrameStrength);
        b.FullScreen = true;
        // The larger strength wins; the two are not added to 52.
        Assert.Equal(32f, BackgroundBlur.FrameStrength);
        b.Enabled = false;
        Assert.Equal(20f, BackgroundBlur.FrameStrength);
        a.SceneObject.SetActive(false);
        Assert.Equal(0f, BackgroundBlur.FrameStrength);
        b.Enabled = true;
        b.Strength = -3f;
        // The only blur left switched on has a negative strength, which counts as 0 and not as -3.
        Assert.Equal(0f, BackgroundBlur.FrameStrength);

        host.Scenes.LoadNow("A");
        // Freshly loaded components start switched off, and nothing lingers from the scene before.
        Assert.Equal(0f, BackgroundBlur.FrameStrength);
    }
}
