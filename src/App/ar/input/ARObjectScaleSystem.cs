using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Input;

/// <summary>
/// Scales the object the user scales, within its limits as factors of its pose on the product in
/// view: a 150th of the range per unit of scale input, each axis kept between its pose scale times
/// the smallest and times the largest factor. An object with no pose for the product is not scaled.
/// </summary>
public sealed class ARObjectScaleSystem : EntitySystem
{
    protected override void Update() =>
        NewQuery.ForEach((WorldMarkerStateComponent marker, ref ARObjectScaleComponent s, ref ARObjectScaleInfoComponent info, ref SceneObject o, ref List<ARTargetPositions> poses) =>
        {
            if (ARTargetPositions.For(poses, marker.holderInfo) is not { } pose) return;
            o.Transform.LocalScale = Scaled(o.Transform.LocalScale, pose.scale, s.scaleFactor, info);
        });

    public static Vector3 Scaled(Vector3 current, Vector3 poseScale, float factor, ARObjectScaleInfoComponent info)
    {
        var step = MathF.Abs(poseScale.X * info.minScale - poseScale.X * info.maxScale) / 150f;
        return new Vector3(Axis(current.X, poseScale.X), Axis(current.Y, poseScale.Y), Axis(current.Z, poseScale.Z));

        float Axis(float now, float pose)
        {
            var s = now + factor * step;
            // The lower bound is tested first: where the two limits cross, the lower one wins.
            if (s < pose * info.minScale) return pose * info.minScale;
            if (s > pose * info.maxScale) return pose * info.maxScale;
            return s;
        }
    }
}
