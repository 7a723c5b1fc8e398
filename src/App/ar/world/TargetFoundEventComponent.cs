using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>On an image target's entity while the target is tracked.</summary>
public struct TargetFoundEventComponent
{
    public SceneObject targetSceneObject;
    public HolderInfo holderInfo;
}
