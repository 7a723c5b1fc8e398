/*
 * Shrinks the children to nothing on enable, then a routine grows them back in child order.
 */
using System.Collections;
using System.Numerics;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;

namespace Playroom.App.Shell.Menu;

/// <summary>Pops the panel's children in one after another each time the panel is shown.</summary>
public sealed class CardsOpenAnimation : Behaviour
{
    public const float fadeTime = 0.25f;
    /// <summary>
    /// Shorter than fadeTime, so neighbours overlap: the second child starts at 0.075 s, while the
    /// first grows until 0.25 s.
    /// </summary>
    public const float StaggerSeconds = 0.075f;

    protected override void OnEnable()
    {
        // Runs before the routine's first wait, so later children stay hidden until their turn.
        foreach (var child in Transform.Children) child.LocalScale = Vector3.Zero;
        StartRoutine(PopIn());
    }

    IEnumerator PopIn()
    {
        // The copy keeps the loop valid if children change during the waits.
        foreach (var child in Transform.Children.ToList())
        {
            child.ScaleTo(1f, fadeTime).SetEase(Ease.OutCubic);
            yield return Wait.Seconds(StaggerSeconds);
        }
    }
}
