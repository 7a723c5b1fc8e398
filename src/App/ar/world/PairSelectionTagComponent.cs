namespace Playroom.App.Ar.World;

/// <summary>Set on the selected object and on its twin.</summary>
public struct PairSelectionTagComponent;
