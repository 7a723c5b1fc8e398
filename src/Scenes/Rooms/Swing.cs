using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// Rocks its object to and fro about a local axis through its origin: a flapping wing, a swaying
/// neck, a curtain in a draught, a searchlight sweeping. The object's own pose is the middle of the swing.
/// </summary>
public sealed class Swing : Behaviour
{
    public Vector3 axis = Vector3.UnitZ;
    public float degrees = 10f;
    public float period = 2f;
    public float phase;

    Quaternion restRotation;

    protected override void Awake() => restRotation = Transform.LocalRotation;

    protected override void Update()
    {
        var angle = MathF.Sin((Clock.Time + phase) / MathF.Max(period, 0.01f) * MathF.Tau) * degrees * MathF.PI / 180f;
        Transform.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
