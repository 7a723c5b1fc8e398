using Playroom.Platform.Hosting;
using Playroom.Platform.Time;

namespace Playroom.Platform.Animation;

/// <summary>Steps the enabled animators once a frame on the scaled clock, in the order they were enabled.</summary>
public sealed class AnimatorSystem : IFrameService
{
    readonly List<Animator> animators = new();

    public static AnimatorSystem Current => Engine.Current.GetOrAdd(() => new AnimatorSystem());

    public int Order => FrameServiceOrder.Animators;

    internal void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);

    public void Tick(FrameClock clock)
    {
        foreach (var a in animators.ToArray())
            if (a.IsActiveAndEnabled) a.Step(clock.DeltaTime);
    }
}
