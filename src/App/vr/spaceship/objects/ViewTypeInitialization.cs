using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// Sets a trip scene's view up for the mode: the two eye cameras and the viewer's stereo view in VR
/// mode, or the one hand-held camera, turned by drags instead of the viewer's head tracking.
/// </summary>
public sealed class ViewTypeInitialization : Behaviour
{
    public Canvas? leftEyeCanvas;
    public Canvas? rightEyeCanvas;
    public Canvas? photoCanvasleft;
    public Canvas? photoCanvasRight;
    public Camera? leftEyeCameraVR;
    public Camera? rightEyeCameraVR;
    public Camera? nonVRCamera;
    public HeadTracking? headTracking;
    public controller_Wear? wearController;

    protected override void Start()
    {
        var vr = Setup_SpaceShip.Data.IsVr;
        var viewer = VrViewer.Current;
        viewer.SetStereo(vr);
        SetCamera(leftEyeCameraVR, vr);
        SetCamera(rightEyeCameraVR, vr);
        SetCamera(nonVRCamera, !vr);
        var view = vr ? leftEyeCameraVR : nonVRCamera;
        if (wearController.Exists() && view.Exists()) wearController!.goCam = view!.SceneObject;
        DrawOver(leftEyeCanvas, view);
        DrawOver(photoCanvasleft, view);
        if (vr)
        {
            DrawOver(rightEyeCanvas, rightEyeCameraVR);
            DrawOver(photoCanvasRight, rightEyeCameraVR);
            return;
        }

        viewer.HeadTrackingEnabled = false;
        viewer.SimulatedHeadTrackingEnabled = false;
        if (headTracking.Exists()) headTracking!.Enabled = false;
    }

    // The right eye's canvases keep what the scene gave them in hand-held mode: nothing shows them.
    static void DrawOver(Canvas? canvas, Camera? camera)
    {
        if (!canvas.Exists() || !camera.Exists()) return;
        canvas!.RenderMode = CanvasRenderMode.CameraView;
        canvas.Camera = camera;
    }

    static void SetCamera(Camera? camera, bool on)
    {
        if (camera.Exists()) camera!.Enabled = on;
    }
}
