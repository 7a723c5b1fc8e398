using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Input;

/// <summary>Switches the AR scene between its AR camera and its preview camera; the scene binds the two calls to its controls.</summary>
public sealed class SwitchCameraManager : Behaviour
{
    public static SwitchCameraManager? Instance { get; private set; }

    public SceneObject? CameraPreviewObject;
    public SceneObject? CameraAR_Object;

    protected override void Awake()
    {
        // Later ones stay in the scene but do not take the place of the first.
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SwitchCameraToPreview()
    {
        CameraPreviewObject?.SetActive(true);
        CameraAR_Object?.SetActive(false);
    }

    public void SwitchCameraToAR()
    {
        CameraPreviewObject?.SetActive(false);
        CameraAR_Object?.SetActive(true);
    }
}
