using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Animation;

/// <summary>
/// Local position, rotation and scale keys for one object of an animated tree, found by its path of
/// child names under the animated object ("" is the object itself). Channels without keys are left alone.
/// </summary>
public sealed class TransformTrack
{
    public TransformTrack(string path, Interpolation interpolation = Interpolation.Linear)
    {
        Path = path;
        Position = new Curve<Vector3>(Vector3.Lerp, interpolation);
        Rotation = new Curve<Quaternion>(Quaternion.Slerp, interpolation);
        Scale = new Curve<Vector3>(Vector3.Lerp, interpolation);
    }

    public string Path { get; }
    public Curve<Vector3> Position { get; }
    public Curve<Quaternion> Rotation { get; }
    public Curve<Vector3> Scale { get; }

    public float LastTime => MathF.Max(Position.LastTime, MathF.Max(Rotation.LastTime, Scale.LastTime));

    public TransformTrack MoveKey(float time, Vector3 localPosition) { Position.Key(time, localPosition); return this; }
    /// <summary>A rotation key in Euler degrees, as the transform's own angles read.</summary>
    public TransformTrack TurnKey(float time, Vector3 localEulerDegrees) { Rotation.Key(time, EulerMath.FromEuler(localEulerDegrees)); return this; }
    public TransformTrack ScaleKey(float time, Vector3 localScale) { Scale.Key(time, localScale); return this; }

    internal void Apply(Transform target, float time)
    {
        if (Position.KeyCount > 0) target.LocalPosition = Position.Evaluate(time);
        if (Rotation.KeyCount > 0) target.LocalRotation = Rotation.Evaluate(time);
        if (Scale.KeyCount > 0) target.LocalScale = Scale.Evaluate(time);
    }
}
