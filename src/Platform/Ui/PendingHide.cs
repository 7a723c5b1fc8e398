using Playroom.Platform.Hosting;
using Playroom.Platform.Routines;
using Playroom.Platform.Tweens;

namespace Playroom.Platform.Ui;

/// <summary>
/// What an overlay still owes for hides asked of it: their delays, then their fade-outs. A show
/// cancels all of it, so the overlay stays up however its calls interleave; a scene must never
/// load behind an overlay that a late hide has taken away.
/// </summary>
public sealed class PendingHide
{
    readonly List<Routine> delays = new();
    readonly List<Tween> fades = new();

    /// <summary>A hide is waiting for its delay or fading out.</summary>
    public bool IsPending => delays.Exists(r => r.IsRunning) || IsFading;

    public bool IsFading => fades.Exists(t => t.IsActive);

    /// <summary>Runs <paramref name="fadeOut"/> after <paramref name="seconds"/> unless cancelled first.</summary>
    public void After(float seconds, Action fadeOut)
    {
        Routine? delay = null;
        delay = OverlayDelay.After(seconds, () =>
        {
            if (delay is not null) delays.Remove(delay);
            fadeOut();
        });
        if (delay.IsRunning) delays.Add(delay);
    }

    /// <summary>Counts <paramref name="tween"/> as part of the fade-out, so a show can stop it.</summary>
    public T Track<T>(T tween) where T : Tween
    {
        fades.Add(tween);
        return tween;
    }

    /// <summary>The fade-out has done its work.</summary>
    public void Finished() => fades.Clear();

    /// <summary>Drops every waiting hide and stops any fade-out where it is, without its completion.</summary>
    public void Cancel()
    {
        foreach (var d in delays) Engine.Current.Routines.Stop(d);
        delays.Clear();
        foreach (var t in fades) t.Kill();
        fades.Clear();
    }
}
