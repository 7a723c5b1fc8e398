using System.Numerics;

namespace Playroom.FrameBench;

/// <summary>
/// What the two synthetic loads hold, shared by the engine's side (tools/RenderBench links this file)
/// and the bare side (<see cref="BareLoads"/>), so both draw the same thing.
/// </summary>
public static class BenchLayout
{
    public const int Particles = 5000;
    public const float ParticleSize = 0.05f;
    public const float CloudRadius = 2f;
    public const float ParticleSpeed = 0.1f;
    public const int Balls = 300;
    public const float BallRadius = 0.2f;
    public const float EyeSpread = 0.06f;

    public static Vector3 BallPosition(int i) => new((i % 20 - 9.5f) * 0.5f, (i / 20 - 7) * 0.5f, -(i % 3));

    /// <summary>Red, green, blue in 0..1.</summary>
    public static Vector3 BallColor(int i) => new(0.3f + i % 7 / 10f, 0.3f + i % 5 / 7f, 0.4f + i % 3 / 5f);
}
