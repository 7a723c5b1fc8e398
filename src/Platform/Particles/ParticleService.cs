using Playroom.Platform.Hosting;
using Playroom.Platform.Time;

namespace Playroom.Platform.Particles;

/// <summary>Steps the enabled particle systems once a frame, after the animators, and lists them for drawing.</summary>
public sealed class ParticleService : IFrameService
{
    readonly List<ParticleSystem> systems = new();

    public static ParticleService Current => Engine.Current.GetOrAdd(() => new ParticleService());

    public int Order => FrameServiceOrder.Particles;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem s)
    {
        if (!systems.Contains(s)) systems.Add(s);
    }

    internal void Remove(ParticleSystem s) => systems.Remove(s);

    public void Tick(FrameClock clock)
    {
        foreach (var s in systems.ToArray())
            if (s.IsActiveAndEnabled) s.Step(clock.DeltaTime);
    }
}
