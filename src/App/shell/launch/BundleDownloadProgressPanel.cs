using System.Collections;
using Playroom.App.Content;
using Playroom.App.Shell.Audio;
using Playroom.Platform.Localization;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// The menu's download panel: it fades in when the download queue starts, shows the pack being
/// fetched as a bar and a percentage, and fades out when the queue ends, never sooner than 1.5 s
/// after it came up, so a pack that arrives at once does not flash the panel. Voice and effects
/// are muted while it is up. Every operation is static and acts on the panel of the current scene.
/// </summary>
public sealed class BundleDownloadProgressPanel : Behaviour
{
    public const float fadeTime = 0.35f;
    /// <summary>The hide first lets the panel stand this long since it was shown...</summary>
    public const int MinimumShownMilliseconds = 1000;
    /// <summary>...then waits this much more before it fades.</summary>
    public const float HideDelaySeconds = 0.5f;
    public const string PercentArgument = "percent";

    public static BundleDownloadProgressPanel? instance;

    public CanvasGroup? downloadPanel;
    public Slider? progressSlider;
    public Label? downloadPercentText;
    public CanvasGroup? progressBar;
    public LocalizedLabel? downloadText;
    /// <summary>Shows the title of the pack being fetched, from <see cref="titleTable"/>.</summary>
    public Label? downloadNameText;
    /// <summary>The string table that holds the pack titles (scene-set).</summary>
    public string titleTable = "";

    /// <summary>Engine time of the last show.</summary>
    public float openTime;
    /// <summary>The bar has been faded in for the current show.</summary>
    public bool downloadStart;
    /// <summary>Shown and not yet fully hidden.</summary>
    public bool isOpen;

    Routine? hiding;
    Tween? panelFade;
    Tween? barFade;
    bool closing;

    static BundleDownloadProgressPanel? Live => instance.Exists() ? instance : null;

    /// <summary>Shown and not yet fully hidden; true through the whole hide, waits and fade included.</summary>
    public static bool IsOpen => Live is { isOpen: true };

    /// <summary>A hide is under way: waiting out its delays or fading.</summary>
    public static bool IsClosing => Live is { closing: true };

    public static void Show() => Live?.ShowNow();

    public static void SetProgress(float fraction, BundleTypes bundleType) => Live?.SetProgressNow(fraction, bundleType);

    public static void Hide() => Live?.HideNow();

    /// <summary>
    /// A dialog is opening over the menu: a panel that is closing fades out now instead of
    /// standing at its last percentage over the dialog. An open panel (a download still running)
    /// stays.
    /// </summary>
    public static void GiveWay() => Live?.GiveWayNow();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void ShowNow()
    {
        // A download that starts while the panel is closing needs the panel: the hide is called off.
        var wasClosing = CancelHide();
        isOpen = true;
        downloadStart = false;

        if (progressBar.Exists())
        {
            barFade?.Kill();
            progressBar!.Alpha = 0f;
        }
        if (downloadPanel.Exists())
        {
            panelFade?.Kill();
            downloadPanel!.BlocksRaycasts = true;
            downloadPanel.Interactable = true;
            // Caught while closing, the panel is still on screen: it comes back from where it is
            // instead of blinking out first.
            if (!(wasClosing && downloadPanel!.SceneObject.ActiveSelf)) downloadPanel!.Alpha = 0f;
            panelFade = downloadPanel!.FadeTo(1f, fadeTime);
            downloadPanel.SceneObject.SetActive(true);
        }
        openTime = Clock.Time;
        SetSound.MuteVoice(true);
        SetSound.MuteFX(true);
    }

    void SetProgressNow(float fraction, BundleTypes bundleType)
    {
        if (!downloadStart)
        {
            downloadStart = true;
            if (progressBar.Exists()) barFade = progressBar!.FadeTo(1f, fadeTime);
        }
        if (progressSlider.Exists()) progressSlider!.Value = fraction;
        var percent = DownloadPercent.Format(fraction);
        if (downloadPercentText.Exists()) downloadPercentText!.Text = percent;
        if (downloadText.Exists()) downloadText!.SetArgument(PercentArgument, percent);
        if (downloadNameText.Exists()) downloadNameText!.Text = PackTitles.Localized(bundleType, titleTable);
    }

    void HideNow()
    {
        // One hide at a time; a panel that is not up has nothing to hide and no sound to give back.
        if (!isOpen || closing) return;
        closing = true;
        // The queue is over: from now on a tap is meant for what the menu shows next.
        if (downloadPanel.Exists())
        {
            downloadPanel!.BlocksRaycasts = false;
            downloadPanel.Interactable = false;
        }
        hiding = StartRoutine(Closing());
    }

    void GiveWayNow()
    {
        if (!closing || hiding is null) return;
        StopRoutine(hiding);
        hiding = null;
        FadeOut();
    }

    IEnumerator Closing()
    {
        var shownMs = (int)((Clock.Time - openTime) * 1000f);
        if (shownMs < MinimumShownMilliseconds) yield return Wait.Seconds((MinimumShownMilliseconds - shownMs) / 1000f);
        yield return Wait.Seconds(HideDelaySeconds);
        hiding = null;
        FadeOut();
    }

    void FadeOut()
    {
        if (!downloadPanel.Exists())
        {
            Closed();
            return;
        }
        panelFade?.Kill();
        panelFade = downloadPanel!.FadeTo(0f, fadeTime).OnComplete(Closed);
    }

    void Closed()
    {
        if (downloadPanel.Exists()) downloadPanel!.SceneObject.SetActive(false);
        closing = false;
        downloadStart = false;
        isOpen = false;
        SetSound.MuteVoice(false);
        SetSound.MuteFX(false);
    }

    /// <summary>Stops a hide under way, its waits and its fade alike; true when there was one.</summary>
    bool CancelHide()
    {
        if (!closing) return false;
        StopRoutine(hiding);
        hiding = null;
        panelFade?.Kill();
        panelFade = null;
        closing = false;
        return true;
    }
}
