using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tweens;

/// <summary>
/// Tweens of plain values, sequences, and kill-by-target. Code inside the Playroom.Platform
/// namespaces sees the namespace of the same name first and writes <c>Playroom.Platform.Tweens.Tweens</c>
/// or an alias.
/// </summary>
public static class Tweens
{
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, Lerps.Float, null);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, Lerps.Vector2, null);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, Lerps.Vector3, null);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, Lerps.Color, null);

    /// <summary>An empty sequence, running from the next frame; fill it in the same frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end first.</summary>
    public static int KillAll(object target, bool complete = false) => TweenRunner.Current.KillAll(target, complete);

    public static bool IsTweening(object target) => TweenRunner.Current.IsTweening(target);
}
