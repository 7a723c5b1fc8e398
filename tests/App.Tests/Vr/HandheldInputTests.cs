/*
 * Checks the two calculations behind the hand-held view without opening a scene. TapRecogniser
 * gets made-up touch frames and must name each one, remembering earlier frames of the same touch.
 * CameraTurn gets drags in pixels and must give pitch and yaw within its limits. The last test
 * feeds its angles through a real transform and back, twenty times over.
 */
using System.Numerics;
using Playroom.App.Vr.Spaceship.Input;

namespace Playroom.App.Tests.Vr;

/// <summary>The hand-held view's touch frames and its drag turn, as tables.</summary>
public sealed class HandheldInputTests
{
    /// <summary>
    /// Sixty steps make a second, so the tap limit can be counted in frames.
    /// </summary>
    const float Frame = 1f / 60f;

    // One touch frame: fingers down, movement, lifted, over an object.
    static (TouchSample touch, bool hits) F(int touches = 1, float dx = 0, float dy = 0, bool ended = false, bool hits = true) =>
        (new TouchSample(touches, new Vector2(dx, dy), ended), hits);

    /// <summary>
    /// Each row has a reason, the touch frames in order and the result expected at the same
    /// position. A swipe spoils the whole touch, so its lift reads Holding rather than Tap, and
    /// only a new touch can tap again.
    /// </summary>
    public static TheoryData<string, (TouchSample, bool)[], HandheldFrame[]> Touches => new()
    {
        { "press and lift over an object", [F(), F(ended: true)], [HandheldFrame.Holding, HandheldFrame.Tap] },
        { "the frame after a tap starts over", [F(), F(ended: true), F()], [HandheldFrame.Holding, HandheldFrame.Tap, HandheldFrame.NoTouch] },
        { "lifted over nothing", [F(), F(ended: true, hits: false)], [HandheldFrame.Holding, HandheldFrame.Miss] },
        { "a diagonal drag frame casts no ray", [F(dx: 3, dy: 2)], [HandheldFrame.Drag] },
        { "a sideways swipe ending still is no tap", [F(dx: 12), F(dx: 9), F(ended: true)], [HandheldFrame.Drag, HandheldFrame.Drag, HandheldFrame.Holding] },
        { "an up or down swipe is no tap", [F(dy: -8), F(ended: true)], [HandheldFrame.Drag, HandheldFrame.Holding] },
        { "a tremble under half a pixel is still a tap", [F(dx: 0.4f, dy: 0.4f), F(ended: true)], [HandheldFrame.Holding, HandheldFrame.Tap] },
        { "two fingers are a pinch", [F(touches: 2), F(touches: 2, ended: true)], [HandheldFrame.NoTouch, HandheldFrame.NoTouch] },
        { "a new touch after a swipe can tap again", [F(dx: 12), F(ended: true), F(touches: 0), F(), F(ended: true)],
            [HandheldFrame.Drag, HandheldFrame.Holding, HandheldFrame.NoTouch, HandheldFrame.Holding, HandheldFrame.Tap] },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Each_touch_frame_is_classified(string why, (TouchSample, bool)[] frames, HandheldFrame[] expected)
    {
        // One recogniser serves the whole row, since each answer depends on the frames before it.
        var taps = new TapRecogniser();
        // ToArray runs the steps once, in order. Left lazy, the comparison and the message would
        // each step the same recogniser, and the message would show results from the wrong state.
        var seen = frames.Select(f => taps.Step(f.Item1, () => f.Item2, Frame)).ToArray();
        Assert.True(expected.SequenceEqual(seen), $"{why}: {string.Join(", ", seen)}");
    }

    [Fact]
    public void A_press_over_objects_for_more_than_half_a_second_is_no_tap()
    {
        var taps = new TapRecogniser();
        // Thirty frames of 1/60 make half a second, and the lifting frame goes past it, so the
        // lift is Holding.
        for (var i = 0; i < 30; i++) taps.Step(new TouchSample(1, Vector2.Zero, false), () => true, Frame);
        Assert.Equal(HandheldFrame.Holding, taps.Step(new TouchSample(1, Vector2.Zero, true), () => true, Frame));

        // Time over empty space does not count.
        taps = new TapRecogniser();
        // A full second over nothing adds no time, so a lift over an object still counts as a tap.
        for (var i = 0; i < 60; i++) taps.Step(new TouchSample(1, Vector2.Zero, false), () => false, Frame);
        Assert.Equal(HandheldFrame.Tap, taps.Step(new TouchSample(1, Vector2.Zero, true), () => true, Frame));
    }

    [Theory]
    // pitch (down +), drag pixels (y down), expected pitch
    [InlineData(0f, 100f, 15f)]
    [InlineData(60f, 100f, 69f)]
    [InlineData(0f, 2000f, 69f)]
    [InlineData(0f, -2000f, -49f)]
    [InlineData(-40f, -100f, -49f)]
    [InlineData(69f, -10f, 67.5f)]
    public void A_drag_turns_the_pitch_within_49_up_and_69_down(float pitch, float dy, float expected)
    {
        // The last argument is degrees per pixel: 100 pixels at 0.15 turn 15 degrees. From 60 that
        // would be 75 and is held at 69; from -40 a drag of -100 would reach -55 and is held at
        // -49.
        var (p, _) = CameraTurn.Step(pitch, 0f, new Vector2(0, dy), 0.15f);
        Assert.Equal(expected, p, 3);
    }

    [Fact]
    public void A_fast_downward_drag_never_tips_the_view_over_and_sideways_turns_never_roll()
    {
        var turned = Playroom.Platform.Scenes.SceneObject.Create("Camera");
        for (var i = 0; i < 20; i++)
        {
            // Reading the angles back from the transform on each pass makes any loss in the
            // conversion add up and show. Each drag asks for 60 degrees down, so the pitch is at
            // its limit from the second pass on.
            var (pitch, yaw) = CameraTurn.FromEuler(turned.Transform.LocalEulerAngles);
            (pitch, yaw) = CameraTurn.Step(pitch, yaw, new Vector2(37, 400), 0.15f);
            turned.Transform.LocalEulerAngles = CameraTurn.ToEuler(pitch, yaw);
        }
        var forward = turned.Transform.Forward;
        // Looking down 69 degrees, facing away from where it started along -Z turned right.
        Assert.Equal(-MathF.Sin(69f * MathF.PI / 180f), forward.Y, 3);
        // The right-hand axis stays level, which means no roll.
        Assert.Equal(0f, Vector3.Dot(turned.Transform.Right, Vector3.UnitY), 3);
        var (p2, y2) = CameraTurn.FromEuler(turned.Transform.LocalEulerAngles);
        Assert.Equal(69f, p2, 2);
        // Each pass turns 37 × 0.15 = 5.55 degrees, so twenty give 111.
        Assert.Equal(20 * 37 * 0.15f % 360f, y2, 2);
    }
}
