using Playroom.Platform.Rendering;

namespace Playroom.Platform.Physics;

/// <summary>
/// The local bounding box of a mesh: of <see cref="Mesh"/> when set, else of the object's mesh
/// renderer. Enough to pick a model with a tap; it follows the mesh when its vertices change.
/// </summary>
public sealed class MeshBoundsCollider : Collider
{
    public Mesh? Mesh { get; set; }

    Mesh? Source => Mesh ?? GetComponent<MeshRenderer>()?.Mesh;

    public override bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var mesh = Source;
        if (mesh is null || mesh.Vertices.Length == 0) return false;
        return RaycastLocalBox(ray, mesh.BoundsMin, mesh.BoundsMax, out hit);
    }
}
