namespace Playroom.App.Shell.Launch;

/// <summary>What a click on a content button leads to.</summary>
public enum LaunchStep
{
    /// <summary>The pack is not on this machine: offer its download.</summary>
    OfferDownload = 0,
    /// <summary>A pack every experience needs is missing; the required-packs popup is showing.</summary>
    StopForRequiredPacks = 1,
    /// <summary>Open the pack's scene at once.</summary>
    OpenScene = 2,
    /// <summary>Warn about the VR viewer first; its start button opens the scene.</summary>
    WarnVR = 3,
    /// <summary>Show the product help first; its start button hops into the scene.</summary>
    HelpAR = 4,
}
