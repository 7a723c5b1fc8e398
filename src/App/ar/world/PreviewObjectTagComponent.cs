namespace Playroom.App.Ar.World;

/// <summary>Marks the preview twin of an AR object.</summary>
public struct PreviewObjectTagComponent;
