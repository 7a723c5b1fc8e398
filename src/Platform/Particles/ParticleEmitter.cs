using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Particles;

/// <summary>
/// The particles of one system and the rules that make and move them, in the system's own space
/// and with no scene object: emission by rate and by burst, ageing and dying, velocity and gravity,
/// colour and size over life. Seeded, so a cloud is the same each run and a test knows what it gets.
/// </summary>
public sealed class ParticleEmitter
{
    Particle[] particles;
    int count;
    float emitDebt;
    Random random;

    public ParticleEmitter(int maxParticles = 1000, int seed = 1)
    {
        particles = new Particle[Math.Max(1, maxParticles)];
        random = new Random(seed);
    }

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == particles.Length) return;
            Array.Resize(ref particles, size);
            count = Math.Min(count, size);
        }
    }

    /// <summary>New particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;
    public bool Emitting { get; set; } = true;
    public float Lifetime { get; set; } = 5f;
    /// <summary>A share of the lifetime each particle may lose at random (0..1), so a stream does not die in step.</summary>
    public float LifetimeJitter { get; set; }
    public float Speed { get; set; } = 1f;
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float Size { get; set; } = 0.1f;
    /// <summary>The size a particle shrinks or grows to by the end of its life, as a factor of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Vector3 Gravity { get; set; }
    public EmitterShape Shape { get; set; } = EmitterShape.Point;
    public float Radius { get; set; } = 1f;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    public int Count => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);
    /// <summary>The live particles to change in place (a twinkle, a swirl).</summary>
    public Span<Particle> ParticlesForWriting => particles.AsSpan(0, count);

    public void Reseed(int seed) => random = new Random(seed);

    public void Clear()
    {
        count = 0;
        emitDebt = 0;
    }

    /// <summary>Makes up to <paramref name="n"/> particles now; returns how many fit.</summary>
    public int Emit(int n)
    {
        var made = 0;
        for (; made < n && count < particles.Length; made++) particles[count++] = Spawn();
        return made;
    }

    /// <summary>Replaces the particles with these (a static cloud laid out by the scene).</summary>
    public void SetParticles(ReadOnlySpan<Particle> source)
    {
        if (source.Length > particles.Length) Array.Resize(ref particles, source.Length);
        source.CopyTo(particles);
        count = source.Length;
    }

    /// <summary>Moves every particle on by <paramref name="dt"/>, drops the dead and emits by rate.</summary>
    public void Step(float dt)
    {
        if (dt <= 0 || float.IsNaN(dt)) return;
        var gravity = Gravity * dt;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (!p.IsAlive)
            {
                // Swap-remove: order means nothing to billboards drawn blended by age.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!Emitting || Rate <= 0) return;
        emitDebt += Rate * dt;
        var due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
    }

    /// <summary>The colour of a particle now: its own tint times the start-to-end colour over its life.</summary>
    public Color ColorOf(in Particle p) => p.Color * Color.Lerp(StartColor, EndColor, p.LifeFraction);

    public float SizeOf(in Particle p) => p.Size * (1f + (EndSizeFactor - 1f) * p.LifeFraction);

    Particle Spawn()
    {
        var position = Vector3.Zero;
        var direction = Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY;
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var d = RandomUnit();
                position = d * Radius * MathF.Cbrt(random.NextSingle());
                direction = d;
                break;
            case EmitterShape.Box:
                position = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * BoxSize;
                break;
        }
        var life = Lifetime * (1f - Math.Clamp(LifetimeJitter, 0f, 1f) * random.NextSingle());
        return new Particle { Position = position, Velocity = direction * Speed, Size = Size, Color = Color.White, Lifetime = life };
    }

    Vector3 RandomUnit()
    {
        // Uniform on the sphere: a random height and a random angle around.
        var z = random.NextSingle() * 2 - 1;
        var a = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
