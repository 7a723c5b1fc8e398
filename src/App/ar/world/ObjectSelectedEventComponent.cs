namespace Playroom.App.Ar.World;

/// <summary>On the selected object's entity while it is selected.</summary>
public struct ObjectSelectedEventComponent;
