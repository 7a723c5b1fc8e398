using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;

namespace Playroom.App.Ar.World;

/// <summary>The parts of an object that are shown and hidden together, and the colliders that make it tappable.</summary>
public struct RenderersAndCollidersComponent
{
    public List<MeshRenderer> rendereres;
    public List<Collider> colliders;
}
