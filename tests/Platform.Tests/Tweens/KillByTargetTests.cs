/*
 * Checks that killing by target ends the target's tweens, including one nested in a sequence, and
 * leaves those of another object running. Both modes are covered: completing jumps to the end
 * values and runs the callbacks, while plain killing freezes the target where it is.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;

namespace Playroom.Platform.Tests.Tweens;

using Tweens = Playroom.Platform.Tweens.Tweens;

public sealed class KillByTargetTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillAll_EndsEveryTweenOfTheTarget_AlsoInsideSequences_AndNoOther(bool complete)
    {
        using var host = new HeadlessHost();
        var card = SceneObject.Create("Card").Transform;
        var other = SceneObject.Create("Other").Transform;
        var completed = new List<string>();
        card.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("move"));
        card.ScaleTo(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("scale"));
        // The sequence mixes targets: its first tween belongs to card and its second to other, so
        // it must outlive the kill.
        var seq = Tweens.Sequence()
            .Append(card.LocalRotateTo(new Vector3(0, 90, 0), 1f).OnComplete(() => completed.Add("turn")))
            .Append(other.ScaleTo(3f, 1f).SetEase(Ease.Linear));
        var untouched = other.MoveTo(new Vector3(0, 5, 0), 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5);

        var killed = Tweens.KillAll(card, complete);

        // Move, scale and the nested turn make three; the sequence itself is not counted.
        Assert.Equal(3, killed);
        Assert.False(Tweens.IsTweening(card));
        Assert.True(Tweens.IsTweening(other));
        if (complete)
        {
            Approx.Equal(new Vector3(10, 0, 0), card.Position);
            Approx.Equal(new Vector3(2f), card.LocalScale);
            Approx.Equal(new Vector3(0, 90, 0), card.LocalEulerAngles, 1e-2f);
            Assert.Equal(["move", "scale", "turn"], completed);
        }
        else
        {
            // Half of a one-second linear move to 10 gives 5.
            Approx.Equal(new Vector3(5, 0, 0), card.Position);
            Assert.Empty(completed);
        }

        var frozen = card.Position;
        // Brings the total to 2.6 seconds, past the sequence's two, so its remaining tween has
        // time to finish.
        host.StepSeconds(2.1);
        Assert.Equal(frozen, card.Position);
        Assert.True(untouched.IsComplete);
        Assert.True(seq.IsComplete);
        Approx.Equal(new Vector3(3f), other.LocalScale);
    }
}
