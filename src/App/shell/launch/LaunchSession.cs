using Playroom.App.Content;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// What the content launchers share for one run of the app: the last AR launch's kind, the last
/// clicked card and its pack, the launch waiting for a download, and the deletion awaiting its yes. Kept in the engine's session
/// state; <see cref="LoadSceneFromBundle"/>'s statics read and write it.
/// </summary>
public sealed class LaunchSession
{
    public bool LastIsGlobe = true;
    public BundleTypes LastClickBundle;
    public Button? LastClickButton;
    /// <summary>Whether the offer that armed the wait had its download asked for.</summary>
    public bool DownloadAsked;
    /// <summary>The frame a wait was last resumed in; none before the first.</summary>
    public long ResumedFrame = -1;
    /// <summary>The pack whose deletion the child asked for last and has not confirmed.</summary>
    public BundleTypes? PendingDeletion;
}
