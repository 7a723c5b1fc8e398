using System.Numerics;
using Playroom.App.Content;
using Playroom.App.Tests.Launch.Fixtures;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.TestSupport;
using Playroom.Platform.Input;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Playroom.Platform.Ui;
using Playroom.Scenes.Vr;

namespace Playroom.App.Tests.Vr;

/// <summary>
/// From the VR card in the real room, against the real content server: the warning, the trip's
/// pre-scene, the mode question, the ship with the mode's view, the slides paged by the gaze or a
/// tap, the engine start, a planet chosen on the table and its warp, out of the door to the planet
/// and back in through the hatch, Escape back to the room; and a trip left half-way goes on where
/// it stopped.
/// </summary>
public sealed class TripLaunchTests : LaunchRoomTest
{
    protected override void RegisterScenes(SceneSystem scenes)
    {
        // Registered before the stand-ins, so the VR card's kind opens the pre-scene.
        scenes.Register(new SceneDefinition(TripPreScene.Name, TripPreScene.Build));
        scenes.Register(new SceneDefinition(SpaceShipScene.Name, SpaceShipScene.Build));
        scenes.Register(new SceneDefinition(OutSpaceScene.Name, OutSpaceScene.Build));
        base.RegisterScenes(scenes);
    }

    bool vr;

    static Transform Head => Element("Head").Transform;
    static Label Board => Element("Text Main").GetComponent<Label>()!;

    /// <summary>Where the gaze or a finger finds the object: the middle of its collider.</summary>
    static Vector3 Target(string name)
    {
        var o = Element(name);
        return o.GetComponent<Collider>() switch
        {
            BoxCollider box => o.Transform.TransformPoint(box.Center),
            SphereCollider sphere => sphere.WorldCenter,
            _ => o.Transform.Position,
        };
    }

    /// <summary>
    /// Uses an object as the child would: looks away first (the gaze moving straight from one
    /// object to the next would cancel the new dwell), then in VR mode rests the gaze on it for the
    /// dwell, in hand-held mode turns to it and clicks it.
    /// </summary>
    void Use(string name)
    {
        Head.LookAt(Head.Position + Vector3.UnitY * 10 + Head.Forward * 0.01f);
        Host.StepFrames(2);
        var target = Target(name);
        Head.LookAt(target);
        if (vr)
        {
            Host.StepSeconds(2.3);
            return;
        }
        Host.Step();
        var at = Element("Hand-held Camera").GetComponent<Camera>()!.WorldToScreenPoint(target);
        var pixel = new Vector2(at.X, at.Y);
        new InputDriver(Host).Click(pixel);
        Host.StepSeconds(0.3);
    }

    void OpenTripFromCard()
    {
        // Back from the trip the menu opens its VR page by itself; the first time, the child opens it.
        if (!Element(SpaceVRCard).ActiveInHierarchy) RevealVRCards();
        Press(SpaceVRCard);
        Host.StepSeconds(1.5);
        Element("StartVRButton").GetComponent<Button>()!.Press();
        Assert.True(Host.StepUntil(() => ActiveScene == TripPreScene.Name, 5));
        Host.Step();
        Assert.True(Element("Question Mode").ActiveInHierarchy);
        Press(vr ? "Button VR" : "Button Screen");
        Host.StepSeconds(1);
    }

    void EnterShip()
    {
        if (vr)
        {
            // In VR mode the ship loads only once the phone is in the viewer.
            Assert.Equal(TripPreScene.Name, ActiveScene);
            Assert.True(Element("Viewer Prompt").ActiveInHierarchy);
            Press("Button Start");
        }
        Assert.True(Host.StepUntil(() => ActiveScene == SpaceShipScene.Name, 5));
        Host.StepSeconds(0.5);
    }

    void BackToRoom()
    {
        new InputDriver(Host).Key(Key.Escape);
        Assert.True(Host.StepUntil(() => ActiveScene == "Room" && !TripExit.IsLeaving, 10));
        Assert.False(VrViewer.Current.StereoOn);
        Host.StepSeconds(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_VR_card_to_the_first_planet_outside_and_back_to_the_room(bool vrMode)
    {
        vr = vrMode;
        Publish(BundleTypes.SpaceVR);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.SpaceVR, BundleTypes.VoicesEN);
        TripSession.Current.Data = null;
        OpenTripFromCard();
        EnterShip();

        Assert.Equal(vr, VrViewer.Current.StereoOn);
        Assert.Equal(vr, Element("Left Eye").GetComponent<Camera>()!.Enabled);
        Assert.Equal(!vr, Element("Hand-held Camera").GetComponent<Camera>()!.Enabled);
        Assert.StartsWith("Hello, space traveller", Board.Text);
        // Before the engine starts the planets wait on the solar-system board.
        Assert.Equal("Finish Holder MARS", Element("Planet MARS").Transform.Parent!.SceneObject.Name);

        Use("bttn_Next");
        Assert.StartsWith("To use something", Board.Text);
        Host.StepSeconds(0.6);
        Use("bttn_Next");
        Host.StepSeconds(0.6);
        Use("bttn_OK");
        Assert.Equal("", Board.Text);
        Assert.True(Element("Start Engine").ActiveInHierarchy);

        Use("Start Engine");
        Host.StepSeconds(bttn_StartEngine.StartSeconds - 0.5);
        Assert.Equal(stage_SpaceShip.StartEngine, Setup_SpaceShip.Data.Stage);
        Host.StepSeconds(0.6);
        Assert.Equal(stage_SpaceShip.GoToPlanet, Setup_SpaceShip.Data.Stage);
        Assert.Equal("Go to the table and choose a planet to fly to.", Board.Text);
        Assert.StartsWith("Start Holder", Element("Planet MARS").Transform.Parent!.SceneObject.Name);

        Use("point_Table");
        Use("Planet MARS");
        Assert.Equal(tag_planet.MARS, Setup_SpaceShip.Data.currentPlanetOutSpace);
        Host.StepSeconds(0.6);
        Assert.True(Element("Warp").ActiveInHierarchy);
        Host.StepSeconds(5.6);
        Assert.False(Element("Warp").ActiveInHierarchy);
        Assert.True(Element("Window MARS").ActiveInHierarchy);
        Assert.Equal("Mars", Setup_SpaceShip.Data.currentPlanetOutSpace_text);

        // Out: to the spacesuit point, the helmet on, the door.
        Use("point_SpaceSuit");
        Use("Door");
        Assert.Equal(SpaceShipScene.Name, ActiveScene);
        Use("SpaceSuit");
        Assert.True(Element("Player").GetComponent<Player>()!.Wear);
        Use("Door");
        Assert.True(Host.StepUntil(() => ActiveScene == OutSpaceScene.Name, Door.OpenSeconds + 1));
        Host.StepSeconds(0.5);
        Assert.Equal(vr, VrViewer.Current.StereoOn);
        Assert.True(Element("Space MARS").ActiveInHierarchy);
        Assert.False(Element("Space EARTH").ActiveInHierarchy);
        Assert.Equal("Mars", TextOf(Element("Text Name Planet")));

        // And back in: the planet is still in the window, the board waits for the next choice.
        Use("Hatch");
        Assert.True(Host.StepUntil(() => ActiveScene == SpaceShipScene.Name, 2));
        Host.StepSeconds(1);
        Assert.True(Element("Window MARS").ActiveInHierarchy);
        Assert.False(Element("Window EARTH").ActiveInHierarchy);
        Assert.Equal("", Board.Text);
        Assert.True(Element("Player").GetComponent<Player>()!.Wear);

        BackToRoom();

        // The same run opens the trip again: it goes on in the planet stage, Mars in the window.
        OpenTripFromCard();
        Assert.True(Element("Question Continue").ActiveInHierarchy);
        Press("Button Continue");
        Host.StepSeconds(1);
        EnterShip();
        Assert.Equal(stage_SpaceShip.GoToPlanet, Setup_SpaceShip.Data.Stage);
        Assert.True(Element("Window MARS").ActiveInHierarchy);
        BackToRoom();

        // A new run reads the stored record: the stage is kept; the choice, stored only with a
        // stage change, is not, so the board asks for a planet again.
        TripSession.Current.Data = null;
        OpenTripFromCard();
        Press("Button Continue");
        Host.StepSeconds(1);
        EnterShip();
        Assert.Equal(stage_SpaceShip.GoToPlanet, Setup_SpaceShip.Data.Stage);
        Assert.Equal(tag_planet.None, Setup_SpaceShip.Data.currentPlanetOutSpace);
        Assert.Equal("Go to the table and choose a planet to fly to.", Board.Text);
        Assert.StartsWith("Start Holder", Element("Planet MARS").Transform.Parent!.SceneObject.Name);
        BackToRoom();
    }
}
