using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Playroom.TestSupport;

namespace Playroom.Platform.Tests.Stereo;

/// <summary>The viewer's head with its two eyes on a 1280x720 window, turned by the mouse and the keys.</summary>
public sealed class StereoRigTests : IDisposable
{
    readonly HeadlessHost host = new(width: 1280, height: 720);
    SceneObject head = null!;
    Camera left = null!, right = null!;
    readonly InputDriver input;

    public StereoRigTests()
    {
        input = new InputDriver(host);
        host.Scenes.Register(new SceneDefinition("Eyes", _ =>
        {
            head = SceneObject.Create("Head");
            head.AddComponent<HeadTracking>();
            (left, right) = StereoRig.AddEyes(head);
        }));
        // The pointer rests mid-window from the start: its first place is no movement.
        input.MoveTo(new Vector2(640, 360));
        host.Scenes.LoadNow("Eyes");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_eye_draws_its_half_from_its_own_place_beside_the_other()
    {
        Assert.Equal(new Platform.Maths.Rect(0, 0, 640, 720), left.PixelRect);
        Assert.Equal(new Platform.Maths.Rect(640, 0, 640, 720), right.PixelRect);
        Assert.Equal(StereoEye.Left, left.SceneObject.GetComponent<EyeLens>()!.Eye);
        Assert.Equal(StereoEye.Right, right.SceneObject.GetComponent<EyeLens>()!.Eye);
        Assert.Equal(StereoRig.ChildEyeDistance, Vector3.Distance(left.Transform.Position, right.Transform.Position), 5);

        // Far away, straight ahead, the point is at both views' centres; near, each eye sees it
        // towards the other eye's side, as two real eyes do.
        var far = new Vector3(0, 0, -1000);
        Assert.Equal(320f, left.WorldToScreenPoint(far).X, 0);
        Assert.Equal(960f, right.WorldToScreenPoint(far).X, 0);
        var near = new Vector3(0, 0, -0.5f);
        Assert.True(left.WorldToScreenPoint(near).X > 330f, $"left eye: {left.WorldToScreenPoint(near)}");
        Assert.True(right.WorldToScreenPoint(near).X < 950f, $"right eye: {right.WorldToScreenPoint(near)}");
    }

    [Fact]
    public void The_mouse_turns_the_head_without_a_button_and_both_eyes_and_the_gaze_follow()
    {
        input.MoveTo(new Vector2(740, 360));
        // A hundred pixels right: the head turned right, so its gaze (the view centre) points right.
        var gaze = head.Transform.Forward;
        Assert.True(gaze.X > 0.3f, $"gaze {gaze}");
        Approx.Equal(gaze, left.Transform.Forward);
        Approx.Equal(gaze, right.Transform.Forward);
        // The eyes stay level with each other, across the gaze.
        Assert.Equal(0f, Vector3.Dot(right.Transform.Position - left.Transform.Position, gaze), 4);

        // A jump across the window in one frame is the pointer coming back in, not a turn.
        input.MoveTo(new Vector2(100, 700));
        Approx.Equal(gaze, head.Transform.Forward);

        // Up, far past the vertical, in hand-sized steps: the head stops short of it.
        for (var y = 600; y > -3000; y -= 200) input.MoveTo(new Vector2(100, y));
        Assert.True(head.Transform.Forward.Y > 0.9f && head.Transform.Forward.Y < 1f, $"gaze {head.Transform.Forward}");
    }

    [Fact]
    public void The_arrow_keys_turn_the_head_and_it_stands_still_with_the_tracking_off()
    {
        input.Frame(i => i.SetKey(Playroom.Platform.Input.Key.Left, true));
        host.StepFrames(29);
        Assert.True(head.Transform.Forward.X < -0.5f, $"gaze {head.Transform.Forward}");

        var before = head.Transform.Forward;
        VrViewer.Current.HeadTrackingEnabled = false;
        host.StepFrames(30);
        Approx.Equal(before, head.Transform.Forward);
    }
}
