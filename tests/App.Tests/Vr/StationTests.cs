/*
 * Builds a small ship of box-shaped stations, a suit and a player, and checks where the player may
 * go, what is switched on there, and how the helmet, arrows and cameras behave. Open sets up the
 * shared scene and Use chooses an object by gaze or click, so a test mostly alternates Use with
 * checks on colliders, positions and the recorded events. The helmet start and view set-up tests
 * skip Open: they register their own SpaceShip scene and load it, because what they check is
 * decided as the scene starts. Dispose closes the trip after either route.
 */
using System.Numerics;
using Playroom.App.Tests.Vr.Fixtures;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Input;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Vr;

/// <summary>The ship's three stations, the suit and the player, walked with the gaze or taps.</summary>
public sealed class StationTests : IDisposable
{
    /// <summary>
    /// The three points stand 3 apart in a row at the same depth, and the suit hangs 2.5 above its
    /// own point, so a gaze or click at one does not land on another.
    /// </summary>
    static readonly Vector3 SuitPointAt = new(-3, 0, -6), TableAt = new(0, 0, -6), ChairAt = new(3, 0, -6), SuitAt = new(-3, 2.5f, -6);
    /// <summary>
    /// A spot 3 below the table, away from the boxes, where the gaze can rest without choosing
    /// anything.
    /// </summary>
    static readonly Vector3 Rest = new(0, -3, -6);
    TripStage trip = null!;
    Player player = null!;
    point_SpaceSuit suitPoint = null!;
    point_Table table = null!;
    point_Chair chair = null!;
    SpaceSuit_wear suit = null!;
    SceneObject helmet = null!;
    /// <summary>
    /// Holds signal names in the order they were raised, so a test can check that one station
    /// switches off before the next switches on.
    /// </summary>
    readonly List<string> events = new();

    /// <summary>
    /// Builds the scene, opens it, listens to the station signals and steps one frame. Tests start
    /// from a settled ship with an empty event list.
    /// </summary>
    void Open(bool isVr, stage_SpaceShip stage)
    {
        trip = new TripStage(isVr, stage).With(() =>
        {
            var rig = SceneObject.Create("Player");
            player = rig.AddComponent<Player>();
            var wear = rig.AddComponent<controller_Wear>();
            helmet = new SceneObject("Helmet", null, rig);
            // Starts hidden, so a visible helmet later is the work of controller_Wear.
            helmet.SetActive(false);
            wear.helmet = helmet;
            suitPoint = Point<point_SpaceSuit>("Point SpaceSuit", SuitPointAt);
            table = Point<point_Table>("Point Table", TableAt);
            // The chair gets no arrow or sign, so it is built without the Point helper.
            chair = TripStage.Box("Point Chair", ChairAt).AddComponent<point_Chair>();
            // The registry is where the player, the suit point, the table and the chair are made
            // known together; its fields are filled before the trip opens.
            var registry = SceneObject.Create("Scene Objects").AddComponent<reference_SceneObjects>();
            registry.player = player;
            registry.spaceSuit = suitPoint;
            registry.tablePosition = table;
            registry.chairPosition = chair;
            var suitObject = TripStage.Box("Suit", SuitAt);
            suit = suitObject.AddComponent<SpaceSuit_wear>();
            suit.arrow = Arrow(suitObject);
            suit.textNameWearOn = Text(suitObject, "Put on the suit");
            suit.textNameWearOff = Text(suitObject, "Take off the suit");
        }).Open();
        // Subscribed only after opening. The tuple names are what the tests compare, such as "suit
        // point off" followed by "table on" for a walk to the table.
        foreach (var (signal, name) in new[]
        {
            (state_table_Full.event_CollidersOn, "table on"), (state_table_Empty.event_CollidersOff, "table off"),
            (state_spacesuit_Full.event_Colliders_On, "suit point on"), (state_spacesuit_Empty.event_Colliders_Off, "suit point off"),
        })
            signal.Subscribe(() => events.Add(name));
        trip.LookAt(Rest);
        trip.Frame();
        // Drops whatever the first frame raised, so later checks see only what the test itself
        // caused.
        events.Clear();
    }

    /// <summary>
    /// The trip stays null if a test fails before creating it.
    /// </summary>
    public void Dispose() => trip?.Dispose();

    /// <summary>
    /// Makes a station with a collider box, an arrow and a sign; the type argument decides which
    /// station it is.
    /// </summary>
    static T Point<T>(string name, Vector3 at) where T : ArrowStation, new()
    {
        var o = TripStage.Box(name, at);
        var p = o.AddComponent<T>();
        p.arrow = Arrow(o);
        p.txt_sign = Text(o, name);
        return p;
    }

    static controller_Arrow Arrow(SceneObject station)
    {
        var o = new SceneObject("Arrow", null, station);
        // The renderer goes on first so that it is already there when the arrow controller is
        // added.
        o.AddComponent<MeshRenderer>();
        return o.AddComponent<controller_Arrow>();
    }

    static Label Text(SceneObject o, string text)
    {
        var label = new SceneObject(text, new RectTransform(), o).AddComponent<Label>();
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Chooses what is at the given place in the current mode, then looks away for a frame. Without
    /// that last step the gaze would still rest on the old target when the next one is used.
    /// </summary>
    void Use(Vector3 at)
    {
        if (Setup_SpaceShip.Data.IsVr)
        {
            trip.LookAt(at);
            // Slightly more than the gaze needs to count as a choice.
            trip.Seconds(2.1);
        }
        else trip.Input.Click(trip.PixelOf(at));
        trip.LookAt(Rest);
        trip.Frame();
    }

    /// <summary>
    /// A station can be chosen only while its collider is enabled, so this tells whether the player
    /// may go there now.
    /// </summary>
    static bool On(Station s) => s.GetCollider!.Enabled;

    [Fact]
    public void The_player_starts_at_the_spacesuit_point_and_in_the_first_stage_moves_only_to_the_table_and_back()
    {
        Open(isVr: true, stage_SpaceShip.StartEngine);
        Assert.Same(suitPoint.Transform, player.GetPosition);
        Assert.Equal(SuitPointAt, player.Transform.Position);
        // The station where the player stands is off, and the chair is off because the first stage
        // does not allow it yet.
        Assert.False(On(suitPoint));
        Assert.True(On(table));
        Assert.False(On(chair));
        Assert.True(suit.GetCollider!.Enabled);

        // With the chair's collider off, a full dwell on it must leave the player in place.
        Use(ChairAt);
        Assert.Same(suitPoint.Transform, player.GetPosition);

        Use(TableAt);
        // The station being left switches its things off before the new one switches its own on.
        Assert.Equal(["suit point off", "table on"], events);
        Assert.Equal(TableAt, player.Transform.Position);
        Assert.False(On(table));
        Assert.True(On(suitPoint));
        // The suit can be used only from its own point, so its collider goes off at the table and
        // comes back on return.
        Assert.False(suit.GetCollider.Enabled);

        events.Clear();
        Use(SuitPointAt);
        Assert.Equal(["table off", "suit point on"], events);
        Assert.Same(suitPoint.Transform, player.GetPosition);
        Assert.True(suit.GetCollider.Enabled);
    }

    [Fact]
    public void Choosing_the_chair_from_the_table_switches_the_tables_things_off_before_the_player_sits()
    {
        Open(isVr: false, stage_SpaceShip.GoToPlanet);
        Use(TableAt);
        Assert.True(On(suitPoint));
        events.Clear();
        // Keeps the player's position at the moment the signal is raised; reading it after Use
        // would give only the final place.
        Vector3? seatedWhenOff = null;
        state_table_Empty.event_CollidersOff.Subscribe(() => seatedWhenOff = player.Transform.Position);

        Use(ChairAt);

        Assert.Equal(["table off"], events);
        // The position is still the table's, so the signal came before the move to the chair.
        Assert.Equal(TableAt, seatedWhenOff);
        Assert.Equal(ChairAt, player.Transform.Position);
        // From the chair the only way on is back to the table; the suit point, open from the
        // table, is now closed.
        Assert.False(On(suitPoint));
        Assert.False(On(chair));
        Assert.True(On(table));
    }

    [Fact]
    public void A_hint_arrow_looked_at_and_left_shows_again_four_seconds_later()
    {
        Open(isVr: true, stage_SpaceShip.GoToPlanet);
        var arrow = table.getArrow!;
        var shown = arrow.renderer!;
        trip.Frame();
        Assert.False(shown.Enabled);
        // The arrow begins hidden and appears once four seconds have passed without a look at its
        // station.
        trip.Seconds(4.1);
        Assert.True(shown.Enabled);

        trip.LookAt(TableAt);
        trip.Seconds(1);
        // A visible arrow stays while the station is looked at; it hides on the frame after the
        // gaze leaves.
        Assert.True(shown.Enabled);
        trip.LookAt(Rest);
        trip.Frame();
        Assert.False(shown.Enabled);
        // The wait starts anew when the gaze leaves: 3.9 seconds is too short, and 3.9 + 0.2 = 4.1
        // is enough.
        trip.Seconds(3.9);
        Assert.False(shown.Enabled);
        trip.Seconds(0.2);
        Assert.True(shown.Enabled);
    }

    [Fact]
    public void The_suit_offers_to_be_put_on_or_taken_off_and_a_dwell_toggles_the_helmet()
    {
        Open(isVr: true, stage_SpaceShip.GoToPlanet);
        Assert.False(player.Wear);
        Assert.False(helmet.ActiveSelf);
        trip.LookAt(SuitAt);
        trip.Frame();
        // The offer appears after a single frame of looking, well before the dwell that acts on
        // it.
        Assert.Equal("Put on the suit", trip.LabelLeft.GetComponentInChildren<Label>()!.Text);
        trip.Seconds(2.1);
        Assert.True(player.Wear);
        Assert.True(helmet.ActiveSelf);

        // The gaze has to leave and return, so that a new dwell begins and the label is chosen
        // again for a suit now worn.
        trip.LookAt(Rest);
        trip.Frame();
        trip.LookAt(SuitAt);
        trip.Frame();
        Assert.Equal("Take off the suit", trip.LabelLeft.GetComponentInChildren<Label>()!.Text);
        trip.Seconds(2.1);
        Assert.False(player.Wear);
    }

    /// <summary>
    /// In the planet stage the chosen planet decides: None leaves the helmet off and MARS puts it
    /// on. The first stage keeps it off, and the arrangement stage has it on even without a planet.
    /// </summary>
    [Theory]
    [InlineData(stage_SpaceShip.StartEngine, tag_planet.None, false)]
    [InlineData(stage_SpaceShip.GoToPlanet, tag_planet.None, false)]
    [InlineData(stage_SpaceShip.GoToPlanet, tag_planet.MARS, true)]
    [InlineData(stage_SpaceShip.ArrangementPlanet, tag_planet.None, true)]
    public void In_the_ship_the_helmet_is_on_once_the_trip_is_under_way(stage_SpaceShip stage, tag_planet planet, bool on)
    {
        trip = new TripStage(isVr: true, stage);
        // Set before the scene loads, since the helmet's first state is worked out from the trip
        // data as the ship starts.
        Setup_SpaceShip.Data.currentPlanetOutSpace = planet;
        var helmetObject = default(SceneObject);
        var rig = default(Player);
        trip.Host.Scenes.Register(new SceneDefinition("SpaceShip", _ =>
        {
            var o = SceneObject.Create("Player");
            rig = o.AddComponent<Player>();
            helmetObject = new SceneObject("Helmet", null, o);
            o.AddComponent<controller_Wear>().helmet = helmetObject;
        }));
        trip.Host.Scenes.LoadNow("SpaceShip");
        trip.Frame();
        Assert.Equal(on, helmetObject!.ActiveSelf);
        Assert.Equal(on, rig!.Wear);
    }

    [Fact]
    public void The_helmet_follows_the_view_without_a_tween_a_frame()
    {
        Open(isVr: true, stage_SpaceShip.ArrangementPlanet);
        var wear = player.GetComponent<controller_Wear>()!;
        // Open leaves the camera to follow unset, so the test supplies it.
        wear.goCam = trip.Camera.SceneObject;
        trip.LookAt(ChairAt);
        trip.Frames(3);
        // Checked while the helmet is still catching up after three frames, when a tween started
        // on each frame would show.
        Assert.False(Tweens.IsTweening(helmet.Transform));
        trip.Seconds(1);
        // For unit rotations the dot product is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(helmet.Transform.Rotation, trip.Camera.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void The_e_key_leaves_for_the_menu_the_same_way_as_the_back_key()
    {
        Open(isVr: true, stage_SpaceShip.GoToPlanet);
        // Switched on first, so finding it off at the end proves that leaving turned it off.
        VrViewer.Current.SetStereo(true);
        trip.Input.Key(Key.E);
        trip.Frames(8);
        Assert.Equal("Room", SceneLoader.Active!.Name);
        Assert.False(VrViewer.Current.StereoOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_view_set_up_picks_the_eye_cameras_or_the_hand_held_one(bool isVr)
    {
        trip = new TripStage(isVr);
        // These stay null until the scene builder runs inside LoadNow, which is why the checks
        // come after it.
        Camera left = null!, right = null!, handheld = null!;
        HeadTracking head = null!;
        controller_Wear wear = null!;
        Canvas leftCanvas = null!, rightCanvas = null!, photoLeft = null!;
        trip.Host.Scenes.Register(new SceneDefinition("SpaceShip", _ =>
        {
            left = SceneObject.Create("Left Eye").AddComponent<Camera>();
            right = SceneObject.Create("Right Eye").AddComponent<Camera>();
            handheld = SceneObject.Create("Hand-held Camera").AddComponent<Camera>();
            head = left.SceneObject.AddComponent<HeadTracking>();
            wear = SceneObject.Create("Player").AddComponent<controller_Wear>();
            var view = SceneObject.Create("View").AddComponent<ViewTypeInitialization>();
            view.leftEyeCameraVR = left;
            view.rightEyeCameraVR = right;
            view.nonVRCamera = handheld;
            view.headTracking = head;
            view.wearController = wear;
            view.leftEyeCanvas = leftCanvas = SceneObject.Create("Left Eye Canvas").AddComponent<Canvas>();
            view.rightEyeCanvas = rightCanvas = SceneObject.Create("Right Eye Canvas").AddComponent<Canvas>();
            view.photoCanvasleft = photoLeft = SceneObject.Create("Photo Canvas Left").AddComponent<Canvas>();
        }));
        trip.Host.Scenes.LoadNow("SpaceShip");
        trip.Frame();
        Assert.Equal(isVr, VrViewer.Current.StereoOn);
        Assert.Equal(isVr, left.Enabled && right.Enabled);
        Assert.Equal(!isVr, handheld.Enabled);
        // The helmet follows the camera in use: the left eye in VR, the hand-held one otherwise.
        Assert.Same(isVr ? left.SceneObject : handheld.SceneObject, wear.goCam);
        Assert.Equal(isVr, head.Enabled && VrViewer.Current.HeadTrackingEnabled);
        // The left canvas serves both modes, so it moves to the hand-held camera outside VR, while
        // the right one is then left with no camera.
        Assert.Same(isVr ? left : handheld, leftCanvas.Camera);
        Assert.Same(isVr ? left : handheld, photoLeft.Camera);
        Assert.Equal(CanvasRenderMode.CameraView, leftCanvas.RenderMode);
        Assert.Same(isVr ? right : null, rightCanvas.Camera);
    }
}
