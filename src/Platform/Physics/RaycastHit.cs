using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Physics;

/// <summary>Where a ray met a collider: the point and surface normal in world space and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
}
