using System.Collections;
using System.Numerics;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The waiting overlay shown during network waits: the earth and its moon, without touching the
/// sound. One per process, kept across loads. Asked to show while already up, it answers at once.
/// </summary>
public sealed class AwaitScreen : Behaviour
{
    public const float FadeSeconds = 0.5f;
    public const float PopSeconds = 1f;
    public const float HideDelaySeconds = 0.025f;
    const float PictureFrom = 0.75f;

    public static AwaitScreen? instance;

    public CanvasGroup? loadingPanel;
    public Transform? earthTransform;
    public Transform? moonTransform;
    /// <summary>Radians a second.</summary>
    public float speed = 1f;
    /// <summary>Measured on wake: how far the scene put the moon from the earth.</summary>
    public float radius;
    public float angle;

    OverlayCore? core;

    OverlayCore Core => core ??= new OverlayCore(this, () => loadingPanel,
        () => [new(moonTransform, PictureFrom), new(earthTransform, PictureFrom)], FadeSeconds, PopSeconds);

    /// <summary>A hide is waiting for its delay or fading out.</summary>
    public bool IsHidePending => Core.IsHidePending;

    protected override void Awake()
    {
        if (moonTransform.Exists() && earthTransform.Exists())
            radius = Vector3.Distance(moonTransform!.Position, earthTransform!.Position);
        KeptInstance.Claim(ref instance, this);
    }

    protected override void OnDestroy()
    {
        core?.CancelHide();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Brings the overlay up and calls <paramref name="ready"/> once it is; at once when it is up already.</summary>
    public static void Show(Action? ready)
    {
        if (instance.Exists() && instance!.loadingPanel.Exists())
        {
            instance.ShowNow(ready);
            return;
        }
        EngineLog.LogWarning("AwaitScreen: no waiting overlay to show");
        ready?.Invoke();
    }

    /// <summary>Takes the overlay down after a short delay; also when it is not up.</summary>
    public static void Hide()
    {
        if (instance.Exists() && instance!.loadingPanel.Exists()) instance.HideNow();
    }

    void ShowNow(Action? ready)
    {
        // A hide that has started fading has taken the overlay partly away: show it afresh.
        var fadingOut = Core.CancelHide();
        if (loadingPanel!.SceneObject.ActiveSelf && !fadingOut)
        {
            ready?.Invoke();
            return;
        }
        Core.Show(Orbit(), () => ready?.Invoke());
    }

    void HideNow() => Core.HideAfter(HideDelaySeconds);

    IEnumerator Orbit()
    {
        while (true)
        {
            angle += Clock.DeltaTime;
            MoonOrbit.PlaceAroundEarth(moonTransform, earthTransform, radius, angle * speed);
            yield return null;
        }
    }
}
