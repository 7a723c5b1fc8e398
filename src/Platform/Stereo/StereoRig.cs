using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Stereo;

/// <summary>
/// The viewer's two eye cameras on a head rig: each a child of the head, half the eye distance to
/// its side, drawing into its half of the window with the lens pass.
/// </summary>
public static class StereoRig
{
    /// <summary>The distance between a child's eyes, in metres.</summary>
    public const float ChildEyeDistance = 0.055f;

    /// <summary>The half of the window an eye draws into.</summary>
    public static Rect Viewport(StereoEye eye) => eye == StereoEye.Left ? new Rect(0, 0, 0.5f, 1) : new Rect(0.5f, 0, 0.5f, 1);

    /// <summary>Where an eye sits on the head, in the head's own space (x to the right).</summary>
    public static Vector3 Offset(StereoEye eye, float eyeDistance) =>
        new(eye == StereoEye.Left ? -eyeDistance / 2 : eyeDistance / 2, 0, 0);

    /// <summary>Adds the two eye cameras under <paramref name="head"/>, each set up by <paramref name="setUp"/>.</summary>
    public static (Camera Left, Camera Right) AddEyes(SceneObject head, float eyeDistance = ChildEyeDistance, Action<Camera>? setUp = null)
    {
        return (Eye(StereoEye.Left), Eye(StereoEye.Right));

        Camera Eye(StereoEye eye)
        {
            var o = SceneObject.Create(eye + " Eye", head);
            o.Transform.LocalPosition = Offset(eye, eyeDistance);
            var cam = o.AddComponent<Camera>();
            cam.Viewport = Viewport(eye);
            o.AddComponent<EyeLens>().Eye = eye;
            setUp?.Invoke(cam);
            return cam;
        }
    }
}
