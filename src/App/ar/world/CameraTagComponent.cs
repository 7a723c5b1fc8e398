namespace Playroom.App.Ar.World;

/// <summary>Marks the AR camera's entity.</summary>
public struct CameraTagComponent;
