using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Coarser versions of a round mesh (a sphere, a cylinder), each with the number of segments around
/// it, and the choice among them by the size the mesh has on screen: the coarsest whose outline strays
/// from the true circle by less than <see cref="MaxErrorPixels"/>. A ball seen a few pixels across
/// then costs a few dozen triangles instead of a thousand, and a large one keeps its full detail.
/// </summary>
public static class MeshDetail
{
    /// <summary>How far a polygon's edge may lie inside the circle it stands for, in pixels.</summary>
    public const float MaxErrorPixels = 0.75f;

    static readonly Dictionary<Mesh, (Mesh Mesh, int Segments)[]> levels = new();

    /// <summary>Registers the versions of one shape, each with its segments around; the finest is used where no other will do.</summary>
    public static void Register(params (Mesh Mesh, int Segments)[] versions)
    {
        if (versions.Length == 0) return;
        var sorted = versions.OrderBy(v => v.Segments).ToArray();
        lock (levels)
            foreach (var (mesh, _) in versions) levels[mesh] = sorted;
    }

    /// <summary>The segments a circle of <paramref name="radiusPixels"/> needs to stray by less than the allowed error.</summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (radiusPixels <= MaxErrorPixels) return 3;
        // A chord of a circle of radius r spanning the angle 2π/n lies r(1 - cos(π/n)) inside it.
        var n = MathF.PI / MathF.Acos(1f - MaxErrorPixels / radiusPixels);
        return (int)MathF.Ceiling(n);
    }

    /// <summary>The version of <paramref name="mesh"/> to draw at this radius on screen; the mesh itself when it has no other.</summary>
    public static Mesh For(Mesh mesh, float radiusPixels)
    {
        (Mesh Mesh, int Segments)[]? versions;
        lock (levels)
            if (!levels.TryGetValue(mesh, out versions)) return mesh;
        var need = SegmentsFor(radiusPixels);
        foreach (var v in versions)
            if (v.Segments >= need) return v.Mesh;
        return versions[^1].Mesh;
    }

    /// <summary>
    /// The radius in window pixels of a mesh placed by <paramref name="localToWorld"/> as <paramref name="camera"/>
    /// sees it; infinite when it reaches the camera's near plane, so it keeps its full detail.
    /// </summary>
    public static float ScreenRadius(Mesh mesh, Matrix4x4 localToWorld, Camera camera, float screenHeight)
    {
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) / 2f, localToWorld);
        var half = (mesh.BoundsMax - mesh.BoundsMin) / 2f;
        // The longest axis of the placed mesh's box: scale may stretch one side only.
        var ax = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length() * half.X;
        var ay = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length() * half.Y;
        var az = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length() * half.Z;
        var radius = MathF.Max(ax, MathF.Max(ay, az));
        var depth = -Vector3.Transform(centre, camera.View).Z - radius;
        if (depth <= camera.NearClip) return float.PositiveInfinity;
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return radius / (depth * tan) * screenHeight / 2f;
    }
}
