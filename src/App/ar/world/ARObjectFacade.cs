using System.Numerics;
using Playroom.Platform.Entities;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>An AR content object (an animal, a landmark) as an entity: its poses per product, its twin, the axis it turns about and its scale limits.</summary>
public sealed class ARObjectFacade : ARContentFacade
{
    public List<ARTargetPositions> targetPositions = new();
    public PreviewObjectFacade? preivewObject;
    public Vector3 rotationVector = Vector3.UnitY;
    public Vector2 globeClampScale = new(1f, 2f);
    public float globeScaleSpeed = 0.01f;
    public Vector2 mapClampScale = new(0.005f, 0.02f);
    public float mapScaleSpeed = 0.0001f;

    /// <summary>The scale limits and speeds the input reads, derived from the settings above.</summary>
    public ARObjectScaleInfoComponent ScaleInfo => new()
    {
        minScale = globeClampScale.X,
        maxScale = globeClampScale.Y * 3f,
        scaleSpeed = globeScaleSpeed * 0.25f,
        mapMinScale = mapClampScale.X * 3f,
        mapMaxScale = mapClampScale.Y,
        mapScaleSpeed = mapScaleSpeed * 0.25f,
    };

    protected override void Awake()
    {
        entity = ARWorld.World.NewEntity(SceneObject, targetPositions, new ARObjectTagComponent(), Parts,
            new PairEntityRefComponent(), new RenderersEnabledTagComponent(),
            new ARObjectRotationVectorComponent { rotationVector = rotationVector }, ScaleInfo);
    }

    protected override void Pair()
    {
        if (preivewObject is not null) entity.Set(new PairEntityRefComponent { entity = preivewObject.GetEntity() });
    }

    /// <summary>The object's entity; a stale one is said in the log and still handed back.</summary>
    public Entity GetEntity()
    {
        if (!entity.IsValid) EngineLog.LogWarning("entity is INVALID!");
        return entity;
    }
}
