using System.Numerics;
using Playroom.Platform.Tracking;

namespace Playroom.Platform.Tests.Tracking;

public sealed class SimulatedTrackerTests
{
    // A globe of radius 1 at the origin; "Africa" sits on the equator at longitude 20 east.
    static readonly PrintedProduct Globe = PrintedProduct.Globe(Vector3.Zero, 1f);
    static readonly ImageTarget Africa = new("Africa", Globe, new Vector2(200f / 360f, 0.5f), new Vector2(0.15f, 0.3f));
    // A 2 x 1.4 sheet flat on the desk; its target fills the middle.
    static readonly PrintedProduct Sheet = PrintedProduct.Sheet(new Vector3(10f, 0f, 0f), 2f, 1.4f);
    static readonly ImageTarget Middle = new("Middle", Sheet, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));

    static PhoneCamera LookingAt(Vector3 eye, Vector3 at)
    {
        Matrix4x4.Invert(Matrix4x4.CreateLookAt(eye, at, MathF.Abs(Vector3.Normalize(at - eye).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY), out var world);
        return new PhoneCamera(eye, Quaternion.CreateFromRotationMatrix(world), 60f, 1280f, 720f);
    }

    // The phone at `distance` from the globe's centre, `degrees` east of the target's longitude
    // (in the equator's plane), looking at the centre; `aside` turns it that many degrees away.
    static PhoneCamera AroundGlobe(float degrees, float distance, float aside = 0f)
    {
        var lon = (20f + degrees) * MathF.PI / 180f;
        var eye = new Vector3(MathF.Sin(lon), 0f, MathF.Cos(lon)) * distance;
        var cam = LookingAt(eye, Vector3.Zero);
        return cam with { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, aside * MathF.PI / 180f) * cam.Rotation };
    }

    public static TheoryData<string, PhoneCamera, ImageTarget, bool> Poses => new()
    {
        { "globe, straight on", AroundGlobe(0f, 4f), Africa, true },
        { "globe, turned 30 degrees", AroundGlobe(30f, 4f), Africa, true },
        { "globe, turned 50 degrees: the print faces away too far", AroundGlobe(50f, 4f), Africa, false },
        { "globe, from the far side", AroundGlobe(180f, 4f), Africa, false },
        { "globe, too far to make out", AroundGlobe(0f, 12f), Africa, false },
        { "globe, looking past it", AroundGlobe(0f, 4f, aside: 60f), Africa, false },
        { "globe, centre near the picture's edge", AroundGlobe(0f, 4f, aside: 43f), Africa, false },
        { "sheet, from above", LookingAt(new Vector3(10f, 3f, 0.5f), new Vector3(10f, 0f, 0f)), Middle, true },
        { "sheet, at a slant", LookingAt(new Vector3(10f, 1.6f, 2f), new Vector3(10f, 0f, 0f)), Middle, true },
        { "sheet, along the desk", LookingAt(new Vector3(10f, 0.4f, 3f), new Vector3(10f, 0f, 0f)), Middle, false },
        { "sheet, from under the desk", LookingAt(new Vector3(10f, -3f, 0.5f), new Vector3(10f, 0f, 0f)), Middle, false },
        { "sheet, behind the phone", LookingAt(new Vector3(10f, 3f, 0.5f), new Vector3(10f, 6f, 1f)), Middle, false },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_target_is_found_in_view_facing_the_lens_and_large_enough(string pose, PhoneCamera camera, ImageTarget target, bool found)
    {
        var s = SimulatedTracker.Sight(target, camera);
        Assert.True(new TrackingLimits().Finds(s) == found, $"{pose}: {s}");
    }

    [Fact]
    public void Events_come_as_a_tracker_raises_them_one_lost_each_at_the_start_then_each_change_once()
    {
        var tracker = new SimulatedTracker(new[] { Africa, Middle });
        var log = new List<string>();
        tracker.TargetFound += t => log.Add($"found {t.Name}");
        tracker.TargetLost += t => log.Add($"lost {t.Name}");

        // Turning the globe slowly: found at 30, kept at 45 (just past the limit), lost at 50,
        // not found again at 45 (the limit to find is the tighter one), found again at 35.
        foreach (var deg in new[] { 90f, 30f, 30f, 45f, 50f, 45f, 35f })
        {
            tracker.Step(AroundGlobe(deg, 4f));
            log.Add($"| {deg}");
        }
        tracker.Enabled = false;
        tracker.Step(AroundGlobe(0f, 4f));
        log.Add("| off");
        tracker.Step(AroundGlobe(0f, 4f));
        tracker.Enabled = true;
        tracker.Step(AroundGlobe(0f, 4f));
        log.Add("| on");

        Assert.Equal(new[]
        {
            "lost Africa", "lost Middle", "| 90",
            "found Africa", "| 30", "| 30", "| 45",
            "lost Africa", "| 50", "| 45",
            "found Africa", "| 35",
            "lost Africa", "| off",
            "found Africa", "| on",
        }, log);
        Assert.True(tracker.IsTracked(Africa));
        Assert.False(tracker.IsTracked(Middle));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]      // longitude 0 faces +Z
    [InlineData(90f, 0f, 1f, 0f, 0f)]     // east is +X
    [InlineData(0f, 90f, 0f, 1f, 0f)]     // the north pole is up
    [InlineData(-90f, -45f, -0.7071f, -0.7071f, 0f)]
    public void The_globes_print_is_an_equirectangular_map(float lon, float lat, float x, float y, float z)
    {
        var (point, normal) = PrintedProduct.Globe(new Vector3(0f, 2f, 0f), 2f).Surface(new Vector2((lon + 180f) / 360f, (90f - lat) / 180f));
        Approx.Equal(new Vector3(x, y, z), normal, 1e-3f);
        Approx.Equal(new Vector3(0f, 2f, 0f) + normal * 2f, point, 1e-3f);
    }
}
