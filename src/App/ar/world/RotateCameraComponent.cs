namespace Playroom.App.Ar.World;

/// <summary>This frame's orbit input on the camera entity.</summary>
public struct RotateCameraComponent
{
    public float x;
    public float y;
}
