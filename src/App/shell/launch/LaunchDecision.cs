namespace Playroom.App.Shell.Launch;

/// <summary>The launch rule of a content button: its pack first, then the packs every experience needs, then its mode.</summary>
public static class LaunchDecision
{
    /// <summary>
    /// <paramref name="requiredPacksPresent"/> is asked only once the pack itself is cached: asking
    /// shows the required-packs popup when something is missing, which must not open over the
    /// download offer.
    /// </summary>
    public static LaunchStep Decide(bool packCached, Func<bool> requiredPacksPresent, LoadSceneFromBundle.Mode mode)
    {
        if (!packCached) return LaunchStep.OfferDownload;
        if (!requiredPacksPresent()) return LaunchStep.StopForRequiredPacks;
        return mode switch
        {
            LoadSceneFromBundle.Mode.Other => LaunchStep.OpenScene,
            LoadSceneFromBundle.Mode.VR => LaunchStep.WarnVR,
            _ => LaunchStep.HelpAR,
        };
    }
}
