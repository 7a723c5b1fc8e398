using System.Numerics;
using Playroom.App.Content;
using Playroom.App.Tests.Launch.Fixtures;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Input;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Playroom.Platform.Ui;
using Playroom.Scenes.Vr;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Vr;

/// <summary>
/// From the VR card in the real room, against the real content server: the warning, the trip's
/// pre-scene, the mode question, the ship with the mode's view, the first slides paged by the
/// gaze or a tap, and Escape back to the room.
/// </summary>
public sealed class TripLaunchTests : LaunchRoomTest
{
    protected override void RegisterScenes(SceneSystem scenes)
    {
        // Registered before the stand-ins, so the VR card's kind opens the pre-scene.
        scenes.Register(new SceneDefinition(TripPreScene.Name, TripPreScene.Build));
        scenes.Register(new SceneDefinition(SpaceShipScene.Name, SpaceShipScene.Build));
        base.RegisterScenes(scenes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_VR_card_opens_the_pre_scene_then_the_ship_in_the_chosen_mode_and_Escape_goes_back_to_the_room(bool vr)
    {
        Publish(BundleTypes.SpaceVR);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.SpaceVR, BundleTypes.VoicesEN);
        TripSession.Current.Data = null;
        RevealVRCards();
        Press(SpaceVRCard);
        Host.StepSeconds(1.5);
        Element("StartVRButton").GetComponent<Button>()!.Press();
        Assert.True(Host.StepUntil(() => ActiveScene == TripPreScene.Name, 5));
        Host.Step();
        Assert.True(Element("Question Mode").ActiveInHierarchy);

        Press(vr ? "Button VR" : "Button Screen");
        Host.StepSeconds(1);
        if (vr)
        {
            // The first trip loads at once, but in VR mode only once the phone is in the viewer.
            Assert.Equal(TripPreScene.Name, ActiveScene);
            Assert.True(Element("Viewer Prompt").ActiveInHierarchy);
            Press("Button Start");
        }
        Assert.True(Host.StepUntil(() => ActiveScene == SpaceShipScene.Name, 5));
        Host.StepSeconds(0.5);

        var left = Element("Left Eye").GetComponent<Camera>()!;
        var handheld = Element("Hand-held Camera").GetComponent<Camera>()!;
        Assert.Equal(vr, VrViewer.Current.StereoOn);
        Assert.Equal(vr, left.Enabled);
        Assert.Equal(!vr, handheld.Enabled);
        var text = Element("Text Main").GetComponent<Label>()!;
        Assert.StartsWith("Hello, space traveller", text.Text);

        // Next on the board: looked at for the dwell in VR mode, clicked in hand-held mode.
        var next = Element("bttn_Next").Transform.Position;
        var head = Element("Head").Transform;
        if (vr)
        {
            head.LookAt(next);
            Host.StepSeconds(2.3);
            // The head tracking turns the head from the mouse, which did not move.
            Assert.True(Vector3.Dot(head.Forward, Vector3.Normalize(next - head.Position)) > 0.999f);
        }
        else
        {
            var at = handheld.WorldToScreenPoint(next);
            var pixel = new Vector2(at.X, at.Y);
            new InputDriver(Host).Click(pixel);
            Host.StepSeconds(0.6);
        }
        Assert.StartsWith("To use something", text.Text);

        new InputDriver(Host).Key(Key.Escape);
        Assert.True(Host.StepUntil(() => ActiveScene == "Room" && !TripExit.IsLeaving, 10));
        Assert.False(VrViewer.Current.StereoOn);
    }
}
