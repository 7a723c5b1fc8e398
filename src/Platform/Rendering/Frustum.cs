using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>
/// The six planes of what a camera sees, from its view and projection (row vectors, depth 0..1 as
/// <see cref="Matrix4x4.CreatePerspectiveFieldOfView"/> makes it), for leaving out meshes whose
/// bounding sphere lies wholly outside: a software renderer pays for every vertex it is handed,
/// seen or not.
/// </summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        this.left = Normalised(left); this.right = Normalised(right);
        this.bottom = Normalised(bottom); this.top = Normalised(top);
        this.near = Normalised(near); this.far = Normalised(far);
    }

    /// <summary>The frustum of <paramref name="viewProjection"/> (view times projection): a point p is inside where every plane's a·p + d ≥ 0.</summary>
    public static Frustum Of(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(c3 + c0, c3 - c0, c3 + c1, c3 - c1, c2, c3 - c2);
    }

    /// <summary>What <paramref name="camera"/> sees on a view of <paramref name="aspect"/> (width over height).</summary>
    public static Frustum Of(Camera camera, float aspect) =>
        Of(camera.View * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip));

    /// <summary>False only when the sphere lies wholly outside one of the planes (so it cannot show).</summary>
    public bool Touches(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>A sphere holding <paramref name="mesh"/> as <paramref name="localToWorld"/> places it (rotated, scaled, moved).</summary>
    public static (Vector3 Centre, float Radius) BoundsOf(Mesh mesh, Matrix4x4 localToWorld)
    {
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) / 2f, localToWorld);
        var half = (mesh.BoundsMax - mesh.BoundsMin) / 2f;
        var scale = MathF.Max(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length()));
        return (centre, half.Length() * scale);
    }

    static bool Inside(Vector4 plane, Vector3 p, float radius) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -radius;

    static Vector4 Normalised(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0 ? plane / length : plane;
    }
}
