/*
 * Runs Mars, Venus and the ship's door in a trip scene and checks where the planets stand, how one
 * is chosen and when the door lets the child out. Open builds the scene from edited progress and
 * then listens to the warp's two signals, which land in heard. Tests move the view or tap, step
 * the clock and read the shared progress data, the label on show and the active scene. Timings sit
 * just before or after the two-second dwell, the warp and the door's opening.
 */
using System.Numerics;
using Playroom.App.Tests.Vr.Fixtures;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Vr;

/// <summary>
/// The planet models on the stepped clock: where they stand by stage, choosing one by gaze or tap
/// and its warp, and the door out to the chosen planet.
/// </summary>
public sealed class PlanetChoiceTests : IDisposable
{
    /// <summary>
    /// The targets stand two units apart and Away is well above them, so the view is on one or on
    /// none.
    /// </summary>
    static readonly Vector3 MarsAt = new(0, 0, -5), VenusAt = new(2, 0, -5), DoorAt = new(-2, 0, -5), Away = new(0, 4, -5);

    TripStage trip = null!;
    Planet mars = null!, venus = null!;
    Door door = null!;
    Player player = null!;
    readonly Material map = new(Color.White), green = new(Color.Green);
    readonly List<string> heard = new();
    SignalBindings? listening;

    public void Dispose()
    {
        // The warp signals are reached through the type rather than an instance, so handlers left
        // on would also hear later tests. Both fields may still be null if Open did not finish.
        listening?.Off();
        trip?.Dispose();
    }

    void Open(bool isVr, stage_SpaceShip stage, Action<Data_SpaceShip>? progress = null)
    {
        trip = new TripStage(isVr, stage);
        // The progress must change before Open builds the scene, because planets and door take
        // their first state from it.
        progress?.Invoke(Setup_SpaceShip.Data);
        trip.With(() =>
        {
            var labels = SceneObject.Create("Labels");
            var rig = SceneObject.Create("Player");
            player = rig.AddComponent<Player>();
            var registry = SceneObject.Create("Registry").AddComponent<reference_SceneObjects>();
            registry.player = player;
            var warp = SceneObject.Create("Warp").AddComponent<reference_Warp>();
            mars = Model(tag_planet.MARS, "Mars", MarsAt, warp, labels);
            venus = Model(tag_planet.VENUS, "Venus", VenusAt, warp, labels);

            var d = TripStage.Box("Door", DoorAt);
            door = d.AddComponent<Door>();
            door.textNameHatch = Text(labels, "Go out");
            door.textNameNeedSuit = Text(labels, "Helmet first");
            door.txtGoToTable = Text(labels, "To the table");
        }).Open();
        trip.LookAt(Away);
        trip.Frame();
        // Listening starts after the scene has opened and run a frame, so heard holds only what
        // the test itself causes.
        listening = new SignalBindings()
            .Add(state_planet_GoToPlanet.onGoToWarp, () => heard.Add("go"))
            .Add(state_planet_GoToPlanet.onEndOfWarp, () => heard.Add("end"));
        listening.On();
    }

    /// <summary>
    /// Gives a planet two places to stand: a holder on the table at the given point and one on the
    /// board two units above it. The box starts at zero and the planet moves itself to the holder
    /// its stage calls for. The globe child carries the material that Look reads.
    /// </summary>
    Planet Model(tag_planet tag, string name, Vector3 onTable, reference_Warp warp, SceneObject labels)
    {
        var table = SceneObject.Create("Start " + name);
        table.Transform.Position = onTable;
        var board = SceneObject.Create("Finish " + name);
        board.Transform.Position = onTable + new Vector3(0, 2, 0);
        var o = TripStage.Box(name, Vector3.Zero);
        MeshRenderer.Attach(SceneObject.Create("Globe", o), MeshFactory.Sphere(0.5f, 8, 4), map);
        var planet = o.AddComponent<Planet>();
        planet.tagPlanet = tag;
        planet.txt_Name = Text(labels, name);
        planet.startHolder0 = table;
        planet.finishHolder = board.Transform;
        planet.finishSize = 0.3f;
        planet.reference_warp = warp;
        planet.planetMaterial_default = map;
        planet.planetMaterial_green = green;
        return planet;
    }

    static Label Text(SceneObject parent, string text)
    {
        var label = new SceneObject(text, new RectTransform(), parent).AddComponent<Label>();
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Gives an empty string while the label is off, so leftover text in a hidden label is not
    /// taken for one on show.
    /// </summary>
    string Shown => trip.LabelLeft.ActiveSelf ? trip.LabelLeft.GetComponentInChildren<Label>()!.Text : "";
    Material? Look(Planet p) => p.GetComponentInChildren<MeshRenderer>()!.Material;

    [Fact]
    public void Before_the_engine_starts_the_planets_wait_on_the_board_and_in_the_planet_stage_on_the_table()
    {
        Open(isVr: true, stage_SpaceShip.StartEngine);
        Assert.Equal("Finish Mars", mars.Transform.Parent!.SceneObject.Name);
        Assert.Equal(0.3f, mars.Transform.LocalScale.X);
        // Looks at the place on the board, two units above the table, for longer than a dwell;
        // nothing may be chosen at this stage.
        trip.LookAt(MarsAt + new Vector3(0, 2, 0));
        trip.Seconds(2.5);
        Assert.Equal(tag_planet.None, Setup_SpaceShip.Data.currentPlanetOutSpace);

        // The visited mark goes in before the stage, since setting the stage moves and colours the
        // planets at once: the checks below run without a frame between.
        Setup_SpaceShip.Data.PlanetOutSpace[(int)tag_planet.VENUS] = true;
        Setup_SpaceShip.Data.Stage = stage_SpaceShip.GoToPlanet;
        Assert.Equal("Start Mars", mars.Transform.Parent!.SceneObject.Name);
        Assert.Equal(MarsAt, mars.Transform.Position);
        Assert.Equal(Planet_sizer.startSize, mars.Transform.LocalScale.X);
        Assert.Same(map, Look(mars));
        // A planet visited before wears green and cannot be chosen again.
        Assert.Same(green, Look(venus));
        trip.LookAt(VenusAt);
        trip.Seconds(2.5);
        Assert.Equal("", Shown);
        Assert.Equal(tag_planet.None, Setup_SpaceShip.Data.currentPlanetOutSpace);
    }

    [Fact]
    public void A_dwell_on_a_planet_warps_the_ship_there_and_the_planets_wait_out_the_warp()
    {
        Open(isVr: true, stage_SpaceShip.GoToPlanet);
        trip.LookAt(MarsAt);
        trip.Seconds(1);
        Assert.Equal("Mars", Shown);
        // Brings the gaze to 2.1 seconds, just past the dwell. The warp then begins, and Venus
        // loses its collider so that nothing else can be chosen on the way.
        trip.Seconds(1.1);
        Assert.Equal(tag_planet.MARS, Setup_SpaceShip.Data.currentPlanetOutSpace);
        Assert.Equal("Mars", Setup_SpaceShip.Data.currentPlanetOutSpace_text);
        Assert.Equal(["go"], heard);
        Assert.False(venus.GetCollider!.Enabled);

        // Looking away does not stop the journey.
        trip.LookAt(Away);
        // The end signal falls between 6.2 and 6.4 seconds after the view leaves, so the two steps
        // catch it from both sides.
        trip.Seconds(6.2);
        Assert.Equal(["go"], heard);
        trip.Seconds(0.2);
        Assert.Equal(["go", "end"], heard);
        Assert.True(venus.GetCollider!.Enabled);

        // The planet in the window does not react; another does.
        trip.LookAt(MarsAt);
        // A full dwell on Mars, already chosen, raises no second "go".
        trip.Seconds(2.5);
        Assert.Equal(["go", "end"], heard);
        // A frame on empty space lets the out of Mars come before the over of Venus. The 1.9
        // seconds on Venus stop short of the dwell, so Mars stays chosen.
        trip.LookAt(Away);
        trip.Frame();
        trip.LookAt(VenusAt);
        trip.Seconds(1.9);
        trip.LookAt(Away);
        trip.Seconds(1);
        Assert.Equal(tag_planet.MARS, Setup_SpaceShip.Data.currentPlanetOutSpace);
    }

    [Fact]
    public void Hand_held_a_look_only_names_the_planet_and_a_tap_chooses_it_at_once()
    {
        Open(isVr: false, stage_SpaceShip.GoToPlanet);
        trip.LookAt(MarsAt);
        trip.Frame();
        Assert.Equal("Mars", Shown);
        // Longer than the VR dwell, yet nothing is chosen: in this mode a look is not enough.
        trip.Seconds(2.5);
        Assert.Equal(tag_planet.None, Setup_SpaceShip.Data.currentPlanetOutSpace);

        // Venus is tapped away from the centre while the view still rests on Mars, so the tapped
        // planet must win over the one looked at.
        trip.Input.Click(trip.PixelOf(VenusAt));
        Assert.Equal(tag_planet.VENUS, Setup_SpaceShip.Data.currentPlanetOutSpace);
        Assert.Equal(["go"], heard);
    }

    public static TheoryData<stage_SpaceShip, bool, bool, string> DoorCases() => new()
    {
        // stage, planet chosen, helmet on: the label shown, or the scene that loads
        { stage_SpaceShip.StartEngine, false, true, "" },
        { stage_SpaceShip.GoToPlanet, false, true, "To the table" },
        { stage_SpaceShip.GoToPlanet, true, false, "Helmet first" },
        { stage_SpaceShip.GoToPlanet, true, true, "OutSpace" },
        { stage_SpaceShip.AllDone, true, true, "To the table" },
    };

    [Theory]
    [MemberData(nameof(DoorCases))]
    public void The_door_opens_to_the_chosen_planet_only_with_the_helmet_on_and_only_from_the_spacesuit_point(
        stage_SpaceShip stage, bool chosen, bool helmet, string result)
    {
        // The choice is made before the scene opens; the helmet is put on afterwards, through the
        // player that Open created.
        Open(isVr: true, stage, d => d.currentPlanetOutSpace = chosen ? tag_planet.MARS : tag_planet.None);
        // Must be registered before the door opens, or there is no scene to load.
        trip.Host.Scenes.Register(new SceneDefinition("OutSpace", _ => SceneObject.Create("Outside")));
        player.Wear = helmet;
        // The door is usable only while the player stands at the spacesuit point.
        state_spacesuit_Full.event_Colliders_On.Raise();
        trip.LookAt(DoorAt);
        trip.Seconds(1);
        // The label is read halfway through the dwell, while it is still up; looking away later
        // would clear it.
        var label = Shown;
        trip.Seconds(1.1);
        // Looking away once the door opens does not keep the child in.
        trip.LookAt(Away);
        // Steps to shortly before the opening time is over, when the trip must still be active,
        // and then past it.
        trip.Seconds(Door.OpenSeconds - 0.1);
        Assert.Equal("Trip", trip.Host.Scenes.Active!.Name);
        trip.Seconds(0.3);
        // The last column is a scene name in the "OutSpace" row and a label in the others, so this
        // picks what to compare it with. The label rows must also still be in the trip.
        Assert.Equal(result, result == "OutSpace" ? trip.Host.Scenes.Active!.Name : label);
        if (result != "OutSpace") Assert.Equal("Trip", trip.Host.Scenes.Active!.Name);
    }
}
