using Playroom.Platform.Input;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tracking;

/// <summary>
/// The desktop's tracker in a scene: each frame, after every update has moved the phone, it
/// judges the image targets from the phone camera's pose and raises found and lost through
/// <see cref="Tracker"/>. The toggle key (T) switches tracking off and on, for a quick look at the
/// content without a product in view. The scene binds each target's events to its handlers.
/// </summary>
public sealed class ImageTracking : Behaviour
{
    /// <summary>The phone's camera, which the user moves over the product.</summary>
    public Camera? Phone;
    public readonly List<ImageTarget> Targets = new();
    public TrackingLimits Limits = new();
    public Key ToggleKey = Key.T;

    SimulatedTracker? tracker;

    /// <summary>The tracker; made on first use from the targets set by then.</summary>
    public IImageTracker Tracker => Simulated;

    public bool TrackingOn
    {
        get => Simulated.Enabled;
        set => Simulated.Enabled = value;
    }

    SimulatedTracker Simulated => tracker ??= new SimulatedTracker(Targets, Limits);

    protected internal override void LateUpdate()
    {
        if (UserInput.GetKeyDown(ToggleKey)) TrackingOn = !TrackingOn;
        if (Phone is null) return;
        var t = Phone.Transform;
        var rect = Phone.PixelRect;
        Simulated.Step(new PhoneCamera(t.Position, t.Rotation, Phone.FieldOfView, rect.Width, rect.Height));
    }
}
