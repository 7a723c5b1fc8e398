using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Logging;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// The hand-held view's ray caster, on the hand-held camera: the centre of the view hovers over
/// objects (labels only) and a tap on an object makes it act. Runs only in hand-held mode.
/// </summary>
public sealed class nonVREyeRaycaster : Behaviour
{
    public const float RayLength = 500f;

    public int m_ExclusionLayers;
    /// <summary>Logs what each touch hits, for looking into a scene's colliders.</summary>
    public bool DrawRay;
    public Ray rayView;
    public Ray rayTouch;

    readonly TapRecogniser taps = new();
    readonly GazeTracker<nonVRInteractiveItem> gaze = new();
    nonVRInteractiveItem? lastTapped;

    /// <summary>True from the frame a tap is recognised until this caster's next frame.</summary>
    public static bool tap => Engine.IsRunning && TripSession.Current.Tap;

    public float timer => taps.timer;
    public float timerMax { get => taps.timerMax; set => taps.timerMax = value; }
    public float deltaMax { get => taps.deltaMax; set => taps.deltaMax = value; }
    public nonVRInteractiveItem? m_CurrentInteractible => gaze.Current;
    public nonVRInteractiveItem? m_LastInteractible => gaze.Last;

    protected override void Update()
    {
        if (Setup_SpaceShip.Data.IsVr) return;

        var touchHit = default(RaycastHit);
        var frame = taps.Step(TouchSample.FromMouse(), () => CastTouch(out touchHit), Clock.DeltaTime);
        TripSession.Current.Tap = taps.Tap;
        if (frame == HandheldFrame.Drag) return;
        if (frame == HandheldFrame.Tap) Tapped(touchHit.SceneObject.GetComponent<nonVRInteractiveItem>());

        // The tap has acted on what it touched. What the centre of the view finds in the same frame
        // is only looked at: a tap that took the player to a station turns the centre onto
        // something new, which must not act on the same tap. The gaze is cast from where the
        // view is now.
        var tapped = TripSession.Current.Tap;
        TripSession.Current.Tap = false;
        rayView = new Ray(Transform.Position, Transform.Forward);
        if (PhysicsWorld.Current.Raycast(rayView, out var hit, RayLength, ~m_ExclusionLayers))
            gaze.Hit(hit.SceneObject.GetComponent<nonVRInteractiveItem>());
        else
            gaze.Miss();
        TripSession.Current.Tap = tapped;
    }

    protected override void OnDisable()
    {
        if (Engine.IsRunning) TripSession.Current.Tap = false;
    }

    // Every tap makes its object act, also the one under the centre of the view. The tapped object
    // is kept apart from the centre's: the centre leaving it later must not end an action the tap
    // started (an out stops what runs on the shared feedback); a tap elsewhere does end it.
    void Tapped(nonVRInteractiveItem? item)
    {
        item?.Over();
        if (lastTapped.Exists() && !ReferenceEquals(lastTapped, item) && !ReferenceEquals(lastTapped, gaze.Last))
            lastTapped!.Out();
        lastTapped = item;
    }

    bool CastTouch(out RaycastHit hit)
    {
        hit = default;
        var camera = Camera.Main;
        if (camera is null) return false;
        rayTouch = camera.ScreenPointToRay(UserInput.MousePosition);
        if (!PhysicsWorld.Current.Raycast(rayTouch, out hit, RayLength, ~m_ExclusionLayers)) return false;
        if (DrawRay) EngineLog.Log("out hit is " + hit.SceneObject.Name);
        return true;
    }
}
