using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>The scene's earth as an entity: the renderer on its own object, its collider and its two materials.</summary>
public sealed class EarthObjectFacade : Behaviour
{
    public Material visibleMaterial = new();
    public Material invisibleMaterial = new();
    public Collider? collider;

    protected override void Awake()
    {
        var renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        ARWorld.World.NewEntity(SceneObject,
            new PlanetRendererComponent { renderer = renderer, collider = collider },
            new PlanetProperMaterialComponent { invisibleMat = invisibleMaterial, visibleMat = visibleMaterial });
    }
}
