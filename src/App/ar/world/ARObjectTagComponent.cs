namespace Playroom.App.Ar.World;

/// <summary>Marks an AR content object.</summary>
public struct ARObjectTagComponent;
