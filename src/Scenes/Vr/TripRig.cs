/*
 * Builds a trip scene's player rig in code and hands back its main parts as one object. Build goes
 * from the root down: the set-up object, the rig, the head, then the cameras and slots hung from
 * the head, and finally the eye canvases. Components find each other through the fields Build
 * fills, so an object must exist before it is assigned to another. SetUp gives the three cameras
 * their common lens settings, and EyeCanvas runs once for each eye, so both eyes get identical
 * overlays.
 */
using System.Numerics;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Vr;

/// <summary>
/// What every trip scene carries: the player rig with its head (turned by the viewer's head tracking
/// in VR mode, by drags in hand-held mode), the two eye cameras and the hand-held camera, a canvas
/// over each eye with the dwell ring and the gaze label, the shared feedback, the view set-up and
/// the trip's per-scene set-up.
/// </summary>
public sealed class TripRig
{
    /// <summary>A seated child's eyes above the floor of a station.</summary>
    public const float EyeHeight = 1.15f;
    public const float EyeFieldOfView = 85f;
    public const float HandheldFieldOfView = 65f;

    public required SceneObject PlayerRig { get; init; }
    public required Player Player { get; init; }
    public required controller_Wear Wear { get; init; }
    public required SceneObject Head { get; init; }
    public required Camera LeftEye { get; init; }
    public required Camera RightEye { get; init; }
    public required Camera Handheld { get; init; }
    public required reference_UI Feedback { get; init; }

    /// <summary>
    /// The position goes to the rig and the yaw only to the head, so the rig itself is not turned
    /// here. With the rig at height 0, the head sits at 1.15.
    /// </summary>
    public static TripRig Build(Vector3 at, float yaw, Color background)
    {
        SceneObject.Create("Setup SpaceShip").AddComponent<Setup_SpaceShip>();

        var rig = SceneObject.Create("Player");
        rig.Transform.Position = at;
        var player = rig.AddComponent<Player>();
        var wear = rig.AddComponent<controller_Wear>();
        player.wearController = wear;

        var head = SceneObject.Create("Head", rig);
        head.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        head.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var tracking = head.AddComponent<HeadTracking>();
        head.AddComponent<VREyeRaycaster>();
        head.AddComponent<Handler_CameraVR>();

        // The callback gives both eyes the same field of view and background, so the two pictures
        // differ only by what StereoRig sets.
        var (left, right) = StereoRig.AddEyes(head, setUp: cam => SetUp(cam, EyeFieldOfView, background));
        var handheldObject = SceneObject.Create("Hand-held Camera", head);
        handheldObject.Tag = "MainCamera";
        var handheld = handheldObject.AddComponent<Camera>();
        SetUp(handheld, HandheldFieldOfView, background);
        handheldObject.AddComponent<nonVREyeRaycaster>();

        // Both slots are children of the head with local offsets, so whatever is attached to them
        // turns with the view.
        var slots = SceneObject.Create("Slot VR", head);
        slots.Transform.LocalPosition = new Vector3(0.25f, -0.3f, -0.6f);
        player.slotVR = slots.Transform;
        var slotHandheld = SceneObject.Create("Slot Hand-held", head);
        slotHandheld.Transform.LocalPosition = new Vector3(0.3f, -0.25f, -0.7f);
        player.slotNonVR = slotHandheld.Transform;

        // Each eye draws its own canvas, so there are two bars and two labels. The feedback object
        // gets both pairs, and a change made to one alone would show in one eye only.
        var (leftCanvas, leftBar, leftLabel) = EyeCanvas("Left Eye Canvas");
        var (rightCanvas, rightBar, rightLabel) = EyeCanvas("Right Eye Canvas");
        var feedback = SceneObject.Create("Reference UI").AddComponent<reference_UI>();
        feedback.progressBar_left = leftBar;
        feedback.progressBar_right = rightBar;
        feedback.textBar_left = leftLabel;
        feedback.textBar_right = rightLabel;

        var view = SceneObject.Create("View Type").AddComponent<ViewTypeInitialization>();
        view.leftEyeCanvas = leftCanvas;
        view.rightEyeCanvas = rightCanvas;
        view.leftEyeCameraVR = left;
        view.rightEyeCameraVR = right;
        view.nonVRCamera = handheld;
        view.headTracking = tracking;
        view.wearController = wear;
        // The mode's cameras only: the scene's first frame must not draw the other mode's.
        var vr = Setup_SpaceShip.Data.IsVr;
        // Exactly one mode is on: when IsVr is true both eyes draw and the hand-held camera is
        // off, and when it is false the reverse.
        left.Enabled = right.Enabled = vr;
        handheld.Enabled = !vr;

        return new TripRig
        {
            PlayerRig = rig, Player = player, Wear = wear, Head = head,
            LeftEye = left, RightEye = right, Handheld = handheld, Feedback = feedback,
        };
    }

    /// <summary>
    /// Applies to eye and hand-held cameras alike; only the field of view differs between them. The
    /// near plane of 0.05 lies well in front of the slots, which sit 0.6 and 0.7 along the head's Z
    /// axis.
    /// </summary>
    static void SetUp(Camera cam, float fieldOfView, Color background)
    {
        cam.FieldOfView = fieldOfView;
        cam.NearClip = 0.05f;
        cam.FarClip = 1500f;
        cam.Clear = CameraClear.Color;
        cam.Background = background;
    }

    /// <summary>A canvas over one eye's view: the dwell ring round the centre and the gaze label under it.</summary>
    static (Canvas Canvas, Image Bar, SceneObject Label) EyeCanvas(string name)
    {
        var o = UiObjects.Canvas(name, 5);
        var canvas = o.GetComponent<Canvas>()!;
        canvas.ReferenceResolution = new Vector2(1280, 720);
        // Matching by height alone keeps the ring and label the same share of the view's height,
        // however narrow the eye's picture is.
        canvas.MatchWidthOrHeight = 1f;

        var barObject = UiObjects.Create("Progress Bar", o);
        barObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        var bar = barObject.AddComponent<Image>();
        bar.Texture = Ring.Value;
        bar.Color = new Color(1f, 0.85f, 0.3f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        // The ring starts empty and is drawn round the circle in proportion to this amount, so
        // 0.25 shows a quarter of it.
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;

        var label = UiObjects.Create("Text Bar", o);
        label.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(520, 64));
        var plate = label.AddComponent<Image>();
        // The size repeats the label's 520 by 64, and the radius of 32 is half the height, which
        // makes the ends full half circles. Change the three numbers together with the label's
        // size.
        plate.Sprite = Room.MenuArt.RoundedRect(520, 64, 32);
        plate.Color = new Color(0.05f, 0.07f, 0.2f, 0.75f);
        plate.RaycastTarget = false;
        var textObject = UiObjects.Create("Text", label);
        ((RectTransform)textObject.Transform).Stretch(new Vector2(16, 4), new Vector2(-16, -4));
        var text = textObject.AddComponent<Label>();
        text.FontSize = 34;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        // A long or translated text shrinks from 34 down to 18 to fit the plate, less its margins:
        // 488 by 56.
        text.AutoSize = true;
        text.FontSizeMin = 18;
        text.FontSizeMax = 34;
        // Hidden until there is something to name. The plate and its text go together, because the
        // text is a child of this object.
        label.SetActive(false);
        return (canvas, bar, label);
    }

    /// <summary>
    /// Generated when the first canvas asks for it, then shared by both eyes and by later rigs.
    /// </summary>
    static readonly Lazy<Texture> Ring = new(() => RingTexture.Generate());
}
