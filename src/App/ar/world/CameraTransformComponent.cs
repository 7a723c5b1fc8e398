using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>The main camera's transform (the camera entity itself carries the pivot's).</summary>
public struct CameraTransformComponent
{
    public Transform transform;
}
