namespace Playroom.App.Ar.World;

/// <summary>World record: a tracked target is shown, and which product it belongs to (0 again after a loss). Replaced whole.</summary>
public sealed class WorldMarkerStateComponent
{
    public bool isMarkerFound;
    public HolderInfo holderInfo;
}
