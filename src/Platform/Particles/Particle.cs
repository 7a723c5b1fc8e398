using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Particles;

/// <summary>One billboard of a particle system: where it is, how it moves, its size and colour, and how long it has left.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Color Color;
    public float Age;
    /// <summary>Seconds it lives; 0 or less lives for ever (a star of a static cloud).</summary>
    public float Lifetime;

    public readonly bool IsAlive => Lifetime <= 0 || Age < Lifetime;
    /// <summary>0 when born, 1 when it dies (0 for ever for an immortal one).</summary>
    public readonly float LifeFraction => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 0f;
}
