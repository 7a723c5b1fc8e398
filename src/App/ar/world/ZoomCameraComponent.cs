namespace Playroom.App.Ar.World;

/// <summary>This frame's zoom input on the camera entity.</summary>
public struct ZoomCameraComponent
{
    public float deltaPosition;
}
