namespace Playroom.App.Ar.World;

/// <summary>
/// World record: the product of the last marker the scene lost (the globe's, until one is lost).
/// It lives with the scene's world, so one AR scene's loss does not decide what the next one shows.
/// </summary>
public sealed class LastLostHolderRecord
{
    public HolderInfo holderInfo;
}
