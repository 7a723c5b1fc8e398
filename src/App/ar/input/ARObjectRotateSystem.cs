using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Input;

/// <summary>Turns the object the user turns about its own axis, by this frame's degrees.</summary>
public sealed class ARObjectRotateSystem : EntitySystem
{
    protected override void Update() =>
        NewQuery.ForEach((ref ARObjectRotateComponent r, ref SceneObject o, ref ARObjectRotationVectorComponent axis) =>
        {
            if (r.rotation == 0f || axis.rotationVector == Vector3.Zero) return;
            var t = o.Transform;
            t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis.rotationVector), r.rotation * MathF.PI / 180f);
        });
}
