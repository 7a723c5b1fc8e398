using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>Back from a VR ride, the menu reopens on the VR page.</summary>
public sealed class EnableVRStateMenu : ReturnToMenuPage
{
    public const float VRDelaySeconds = 0.1f;

    static readonly string[] scenes = ["SpaceVR", "SafariVR"];

    public Button? ButSelectVR;

    protected override IReadOnlyCollection<string> Scenes => scenes;

    protected override Button? PageButton => ButSelectVR;

    protected override float PageDelaySeconds => VRDelaySeconds;
}
