using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The notice over every screen that nothing can be saved: the data folder is read-only or the
/// disk is full. It comes up when saving starts to fail (at start, for a folder that cannot be
/// written), stays until a grown-up taps OK or saving works again, and comes back at the next
/// failure after that. Only the notice itself takes the pointer; the menu under it stays usable.
/// One per process, kept across loads.
/// </summary>
public sealed class SaveWarning : Behaviour
{
    public const string Table = "Notices";
    public const string TextKey = "NothingSaved";
    public const string OkKey = "NothingSavedOk";

    public static SaveWarning? instance;

    public SceneObject? panel;
    public Button? okButton;

    bool wasFailing;

    /// <summary>True while the notice is on screen.</summary>
    public bool IsShown => panel.Exists() && panel!.ActiveSelf;

    protected override void Awake()
    {
        if (!KeptInstance.Claim(ref instance, this)) return;
        okButton?.OnClick.AddListener(Dismiss);
        panel?.SetActive(false);
        Follow();
    }

    protected override void Update() => Follow();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Dismiss() => panel?.SetActive(false);

    void Follow()
    {
        if (!Engine.IsRunning) return;
        var failing = Engine.Current.Saving.IsFailing;
        if (failing != wasFailing) panel?.SetActive(failing);
        wasFailing = failing;
    }
}
