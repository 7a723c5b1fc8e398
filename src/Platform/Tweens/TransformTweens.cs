/*
 * Builds value tweens over a transform's properties: a getter, a setter, an end value and an
 * unclamped interpolation, with the transform as tween target. Making one registers it with the
 * current engine's runner, which drives it from the next frame unless a sequence takes it in. The
 * Euler and uniform-scale overloads only convert their argument and delegate.
 */
using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tweens;

/// <summary>Tweens of a transform: world or local position, rotation and local scale.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        new(() => transform.Position, v => transform.Position = v, position, duration, Lerps.Vector3, transform);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        new(() => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration, Lerps.Vector3, transform);

    /// <summary>Turns to a world rotation along the shortest arc.</summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        new(() => transform.Rotation, v => transform.Rotation = v, rotation, duration, Lerps.Rotation, transform);

    /// <summary>Turns to world Euler angles (degrees) along the shortest arc.</summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.RotateTo(EulerMath.FromEuler(eulerDegrees), duration);

    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion localRotation, float duration) =>
        new(() => transform.LocalRotation, v => transform.LocalRotation = v, localRotation, duration, Lerps.Rotation, transform);

    /// <summary>
    /// The angles become one quaternion before the tween is made, so whole turns are lost: from no
    /// rotation, 270 degrees about one axis plays as 90 the other way, and 360 shows no turn.
    /// </summary>
    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Vector3 localEulerDegrees, float duration) =>
        transform.LocalRotateTo(EulerMath.FromEuler(localEulerDegrees), duration);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        new(() => transform.LocalScale, v => transform.LocalScale = v, localScale, duration, Lerps.Vector3, transform);

    /// <summary>
    /// The one number fills all three axes, so 2 ends at (2, 2, 2) even from an uneven scale.
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);
}
