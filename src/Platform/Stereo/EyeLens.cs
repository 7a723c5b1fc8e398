using Playroom.Platform.Scenes;

namespace Playroom.Platform.Stereo;

/// <summary>
/// On an eye camera of the viewer: while the stereo view is on, the renderer draws this camera's
/// view (and the canvases over it) into a picture of its own and lays it on the window through the
/// lens distortion, with the reticle at its centre. With the stereo view off the camera draws as
/// any other.
/// </summary>
public sealed class EyeLens : Behaviour
{
    public StereoEye Eye { get; set; }
    public LensDistortion Lens { get; set; } = LensDistortion.Viewer;
    public bool Reticle { get; set; } = true;
}
