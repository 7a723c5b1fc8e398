using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>
/// Stands every posed AR object where it belongs on the product in view: on a physical globe its
/// pose is local (it turns with the globe), on anything else it is in the world; the preview
/// placement holds while no marker is tracked. An object with no pose for the product keeps its
/// place; of two poses for one product the first counts.
/// </summary>
public sealed class ObjectPositionHandleSystem : EntitySystem
{
    protected override void Start()
    {
        Place(HolderInfo.globePreview);
        world.OnSet<NewHolderInfoEventComponent>((_, e) => Place(e.holderInfo));
        world.OnRemove<NewHolderInfoEventComponent>((_, _) => Place(HolderInfo.globePreview));
    }

    public void Place(HolderInfo holder)
    {
        NewQuery.ForEach((ref SceneObject o, ref List<ARTargetPositions> poses) =>
        {
            if (ARTargetPositions.For(poses, holder) is not { } pose) return;
            var t = o.Transform;
            if (HolderGroups.IsPhysicalGlobe(holder))
            {
                t.LocalPosition = pose.position;
                t.LocalEulerAngles = pose.rotation;
            }
            else
            {
                t.Position = pose.position;
                t.EulerAngles = pose.rotation;
            }
            t.LocalScale = pose.scale;
        });
    }
}
