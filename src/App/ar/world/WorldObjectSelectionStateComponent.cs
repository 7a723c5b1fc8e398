namespace Playroom.App.Ar.World;

/// <summary>World record: an AR object is selected (the scene shows it close). Replaced whole, never changed in place.</summary>
public sealed class WorldObjectSelectionStateComponent
{
    public bool isObjectSelected;
}
