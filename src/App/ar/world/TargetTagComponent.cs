namespace Playroom.App.Ar.World;

/// <summary>Marks an image target's entity.</summary>
public struct TargetTagComponent;
