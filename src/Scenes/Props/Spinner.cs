/*
 * Adds a small turn to the object's local rotation each update, scaled by elapsed time.
 */
using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Scenes.Props;

/// <summary>Turns its object steadily about a local axis.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>
    /// Must not be zero: Update normalizes it, so only its direction counts.
    /// </summary>
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 20f;

    /// <summary>
    /// The turn is multiplied on the right, so the axis follows the object's own tilt; 20 degrees
    /// per second over 0.05 s adds 1 degree.
    /// </summary>
    protected override void Update() =>
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degreesPerSecond * Clock.DeltaTime * MathF.PI / 180f);
}
