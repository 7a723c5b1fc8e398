using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;

namespace Playroom.App.Ar.World;

/// <summary>The scene's earth: its renderer and its collider.</summary>
public struct PlanetRendererComponent
{
    public MeshRenderer renderer;
    public Collider? collider;
}
