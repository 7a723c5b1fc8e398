namespace Playroom.App.Ar.World;

/// <summary>
/// The marker event: present while the scene shows a tracked product; its set and remove callbacks
/// are the scene's found and lost reactions.
/// </summary>
public struct NewHolderInfoEventComponent
{
    public HolderInfo holderInfo;
}
