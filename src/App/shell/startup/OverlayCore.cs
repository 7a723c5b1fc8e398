using System.Collections;
using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The show and hide that the loading and the waiting overlay share: the panel fades in from
/// transparent while its pictures pop in from a scale, a hide waits out its delay and then fades the
/// panel out while the pictures shrink back, and a show cancels whatever hides are still owed. Each
/// overlay keeps its own rules (when it answers, the sound, the clicks) around these.
/// </summary>
internal sealed class OverlayCore(Behaviour owner, Func<CanvasGroup?> panel, Func<OverlayPicture[]> pictures, float fadeSeconds, float popSeconds)
{
    readonly PendingHide pendingHide = new();

    /// <summary>A hide is waiting for its delay or fading out.</summary>
    public bool IsHidePending => pendingHide.IsPending;

    /// <summary>Drops every hide still owed; true when one had already begun to fade the overlay out.</summary>
    public bool CancelHide()
    {
        var fading = pendingHide.IsFading;
        pendingHide.Cancel();
        return fading;
    }

    /// <summary>
    /// Brings the panel up from transparent with <paramref name="motion"/> as the owner's only
    /// routine, and calls <paramref name="shown"/> once the panel is opaque.
    /// </summary>
    public void Show(IEnumerator motion, Action shown)
    {
        var group = panel()!;
        owner.StopAllRoutines();
        owner.StartRoutine(motion);
        group.Alpha = 0f;
        group.SceneObject.SetActive(true);
        group.FadeTo(1f, fadeSeconds).OnComplete(shown);
        foreach (var p in pictures())
        {
            if (!p.Transform.Exists()) continue;
            p.Transform!.LocalScale = new Vector3(p.From);
            p.Transform.ScaleTo(1f, popSeconds).SetEase(Ease.OutQuint);
        }
    }

    /// <summary>
    /// After <paramref name="delay"/>, unless a show comes first: <paramref name="fading"/> runs and
    /// the panel fades out while the pictures shrink back; when it has, the owner's routines stop,
    /// <paramref name="hidden"/> runs and the panel goes inactive.
    /// </summary>
    public void HideAfter(float delay, Action<CanvasGroup>? fading = null, Action? hidden = null) => pendingHide.After(delay, () =>
    {
        if (!owner.Exists() || !panel().Exists()) return;
        var group = panel()!;
        fading?.Invoke(group);
        pendingHide.Track(group.FadeTo(0f, fadeSeconds)).OnComplete(() =>
        {
            pendingHide.Finished();
            owner.StopAllRoutines();
            hidden?.Invoke();
            group.SceneObject.SetActive(false);
        });
        foreach (var p in pictures())
            if (p.Transform.Exists()) pendingHide.Track(p.Transform!.ScaleTo(p.From, fadeSeconds).SetEase(Ease.Linear));
    });
}
