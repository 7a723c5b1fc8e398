using System.Numerics;
using Playroom.Platform.Stereo;

namespace Playroom.Platform.Tests.Stereo;

public sealed class LensDistortionTests
{
    const float EyeAspect = 640f / 720f;

    [Theory]
    // The centre stays put, the middles of the top and bottom edges stay on the edges.
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void Fixed_points_of_the_viewer_lens(float x, float y, float sx, float sy) =>
        Approx.Equal(new Vector2(sx, sy), LensDistortion.Viewer.SourceOf(new Vector2(x, y), EyeAspect));

    [Fact]
    public void The_view_is_barrel_shaped_magnified_at_the_centre_and_squeezed_towards_the_rim()
    {
        var lens = LensDistortion.Viewer;
        // Near the centre a pixel shows a point nearer the centre than itself: the middle is enlarged.
        var near = lens.SourceOf(new Vector2(0, 0.1f), EyeAspect);
        Assert.True(near.Y < 0.1f && near.Y > 0.05f, $"near the centre: {near}");
        // Equal steps outwards show ever longer stretches of the picture.
        float previous = 0, step = 0;
        for (var i = 1; i <= 10; i++)
        {
            var s = lens.SourceOf(new Vector2(0, i / 10f), EyeAspect).Y;
            Assert.True(s - previous > step, $"step {i}: {s - previous} after {step}");
            step = s - previous;
            previous = s;
        }
        // Radial: a point keeps its direction from the centre.
        var p = new Vector2(0.3f, -0.6f);
        var q = lens.SourceOf(p, EyeAspect);
        Assert.True(MathF.Abs(p.X * q.Y - p.Y * q.X) < 1e-5f, $"{p} -> {q}");
    }

    [Fact]
    public void The_corners_are_black_the_edges_show_and_no_lens_shows_everything()
    {
        var lens = LensDistortion.Viewer;
        Assert.False(lens.Shows(new Vector2(0.95f, 0.95f), EyeAspect));
        Assert.True(lens.Shows(new Vector2(0.99f, 0f), EyeAspect));
        Assert.True(lens.Shows(new Vector2(0f, 0.99f), EyeAspect));
        Assert.True(LensDistortion.None.Shows(new Vector2(0.99f, 0.99f), EyeAspect));
        Approx.Equal(new Vector2(0.4f, -0.7f), LensDistortion.None.SourceOf(new Vector2(0.4f, -0.7f), EyeAspect));
    }

    [Fact]
    public void The_radius_is_measured_in_half_heights_so_circles_stay_round()
    {
        // Half the eye's width across on a tall eye is less than half its height up.
        Assert.Equal(EyeAspect * EyeAspect, LensDistortion.RadiusSquared(new Vector2(1, 0), EyeAspect), 5);
        Assert.Equal(1f, LensDistortion.RadiusSquared(new Vector2(0, 1), EyeAspect), 5);
    }
}
