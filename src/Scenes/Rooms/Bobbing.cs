using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// Floats its object gently up and down about where the scene put it, with an optional slow rock,
/// like a balloon on a breeze. Driven by the clock, not by accumulated steps, so it never drifts off.
/// </summary>
public sealed class Bobbing : Behaviour
{
    public float height = 0.15f;
    public float period = 4f;
    /// <summary>Seconds ahead in the cycle, so neighbours do not bob in lockstep.</summary>
    public float phase;
    /// <summary>How far it rocks about its local Z axis, in degrees either way.</summary>
    public float rockDegrees;

    Vector3 restPosition;
    Quaternion restRotation;

    protected override void Awake()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        var angle = (Clock.Time + phase) / MathF.Max(period, 0.01f) * MathF.Tau;
        Transform.LocalPosition = restPosition + new Vector3(0, MathF.Sin(angle) * height, 0);
        if (rockDegrees != 0)
        {
            // A quarter cycle behind the lift, as a hanging load lags the thing that carries it.
            var rock = MathF.Cos(angle) * rockDegrees * MathF.PI / 180f;
            Transform.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rock);
        }
    }
}
