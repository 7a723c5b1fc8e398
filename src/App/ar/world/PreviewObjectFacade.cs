using Playroom.Platform.Entities;
using Playroom.Platform.Logging;

namespace Playroom.App.Ar.World;

/// <summary>The preview twin of an AR object, shown in its place while no marker is tracked (or the selected object's stand-in on a sheet).</summary>
public sealed class PreviewObjectFacade : ARContentFacade
{
    /// <summary>Its AR object; the scene must set it.</summary>
    public ARObjectFacade? arObject;

    protected override void Awake()
    {
        entity = ARWorld.World.NewEntity(SceneObject, new PreviewObjectTagComponent(), Parts,
            new PairEntityRefComponent(), new RenderersEnabledTagComponent());
    }

    protected override void Pair()
    {
        if (arObject is null)
        {
            EngineLog.LogError($"the preview {SceneObject.Name} has no AR object");
            return;
        }
        entity.Set(new PairEntityRefComponent { entity = arObject.GetEntity() });
    }

    public Entity GetEntity() => entity;
}
