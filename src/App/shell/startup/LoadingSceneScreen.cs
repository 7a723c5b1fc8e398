using System.Collections;
using Playroom.App.Shell.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The scene-change overlay: an earth with an orbiting moon over a backdrop, with the sound muted
/// while it is up. One per process, kept across loads; it hides itself once any scene but the boot
/// scene has loaded. Sound comes back on hiding only after first-run setup, which wants it quiet.
/// </summary>
public sealed class LoadingSceneScreen : Behaviour
{
    public const float OrbitRadius = 245f;
    public const float FadeSeconds = 0.5f;
    public const float PopSeconds = 1f;
    public const float ReadyDelaySeconds = 0.5f;
    public const float HideDelaySeconds = 0.5f;
    public const string FirstRunDoneKey = "FirstPopUp";
    const float BackgroundFrom = 1.25f;
    const float PictureFrom = 0.75f;

    public static LoadingSceneScreen? instance;

    public CanvasGroup? loadingPanel;
    public Transform? earthTransform;
    public Transform? moonTransform;
    public Transform? background;
    /// <summary>Radians a second.</summary>
    public float speed = 1f;
    /// <summary>Replaced on wake by <see cref="OrbitRadius"/>, in the moon's parent's local units.</summary>
    public float radius = 0.5f;
    public float angle;

    OverlayCore? core;
    bool listening;

    OverlayCore Core => core ??= new OverlayCore(this, () => loadingPanel,
        () => [new(background, BackgroundFrom), new(moonTransform, PictureFrom), new(earthTransform, PictureFrom)],
        FadeSeconds, PopSeconds);

    /// <summary>A hide is waiting for its delay or fading out.</summary>
    public bool IsHidePending => Core.IsHidePending;

    protected override void Awake()
    {
        radius = OrbitRadius;
        if (!KeptInstance.Claim(ref instance, this)) return;
        SceneLoader.Loaded += OnSceneLoaded;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) SceneLoader.Loaded -= OnSceneLoaded;
        listening = false;
        core?.CancelHide();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Brings the overlay up and calls <paramref name="ready"/> about a second later, once it covers the screen.</summary>
    public static void Show(Action? ready)
    {
        if (instance.Exists() && instance!.loadingPanel.Exists())
        {
            instance.ShowNow(ready);
            return;
        }
        // Nothing to hide behind: whoever waits for the overlay must still go on.
        EngineLog.LogWarning("LoadingSceneScreen: no loading overlay to show");
        ready?.Invoke();
    }

    /// <summary>Takes the overlay down after a short delay.</summary>
    public static void Hide()
    {
        if (instance.Exists() && instance!.loadingPanel.Exists()) instance.HideNow();
    }

    void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex != 0) HideNow();
    }

    void ShowNow(Action? ready)
    {
        Core.CancelHide();
        loadingPanel!.BlocksRaycasts = true;
        Core.Show(Orbit(), () => OverlayDelay.After(ReadyDelaySeconds, () => ready?.Invoke()));
        SetSound.MuteMusic(true);
        SetSound.MuteVoice(true);
        SetSound.MuteFX(true);
    }

    // The new scene shows through the fading overlay, and its buttons answer from then on.
    void HideNow() => Core.HideAfter(HideDelaySeconds, fading: panel => panel.BlocksRaycasts = false, hidden: RestoreSound);

    static void RestoreSound()
    {
        if (Engine.Current.Store.GetInt(FirstRunDoneKey) != 1) return;
        SetSound.MuteMusic(false);
        SetSound.MuteVoice(false);
        SetSound.MuteFX(false);
    }

    IEnumerator Orbit()
    {
        while (true)
        {
            angle += Clock.DeltaTime;
            MoonOrbit.PlaceLocal(moonTransform, earthTransform, radius, angle * speed);
            yield return null;
        }
    }
}
