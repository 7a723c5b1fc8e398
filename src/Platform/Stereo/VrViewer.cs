using Playroom.Platform.Hosting;

namespace Playroom.Platform.Stereo;

/// <summary>
/// The phone VR viewer as the app switches it: the side-by-side stereo view on or off, the viewer's
/// head tracking (the phone's motion sensors, on a desktop the mouse) and its simulated head for a
/// quick look, and the XR device by name. One per engine; the renderer reads it to draw one view
/// or two eyes.
/// </summary>
public sealed class VrViewer
{
    public const string NoDevice = "None";

    public static VrViewer Current => Engine.Current.GetOrAdd(() => new VrViewer());

    /// <summary>Two eye views side by side with the lens distortion, or one plain view.</summary>
    public bool StereoOn { get; private set; }
    public bool HeadTrackingEnabled { get; set; } = true;
    public bool SimulatedHeadTrackingEnabled { get; set; } = true;
    public string DeviceName { get; private set; } = "";
    public bool XrEnabled { get; set; }

    /// <summary>Raised when the stereo view is switched, with the new value.</summary>
    public event Action<bool>? StereoSwitched;

    public void SetStereo(bool on)
    {
        if (StereoOn == on) return;
        StereoOn = on;
        StereoSwitched?.Invoke(on);
    }

    /// <summary>Loads an XR device by name; "None" unloads the viewer and drops the stereo view.</summary>
    public void LoadDevice(string name)
    {
        DeviceName = name ?? "";
        if (DeviceName == NoDevice) SetStereo(false);
    }
}
