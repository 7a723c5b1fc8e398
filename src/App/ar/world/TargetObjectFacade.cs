using System.Collections;
using System.Numerics;
using Playroom.App.Shell.Launch;
using Playroom.Platform.Entities;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>
/// An image target of the AR scene as an entity. The tracker's found and lost reach the world one
/// frame after they are reported, as <see cref="TargetFoundEventComponent"/> set or removed on the
/// target's entity. The first lost after the target is made is the one every tracker raises when
/// it starts, and is ignored.
/// </summary>
public sealed class TargetObjectFacade : Behaviour
{
    public HolderInfo holderInfo;
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 startScale;

    Entity entity;
    bool isFirstPass = true;

    public Entity Entity => entity;

    protected override void Awake()
    {
        // A sheet's target (map, star map, puzzle) has no place in a globe's launch.
        if (LoadSceneFromBundle.lastIsGlobe && HolderGroups.IsSheet(holderInfo))
            SceneObject.SetActive(false);
        entity = ARWorld.World.NewEntity(SceneObject, new TargetTagComponent());
        startPosition = Transform.LocalPosition;
        startRotation = Transform.LocalEulerAngles;
        startScale = Transform.LocalScale;
    }

    /// <summary>The tracker found this target.</summary>
    public void AddMarkerComponent()
    {
        Transform.LocalEulerAngles = startRotation;
        ValidateEntity();
        StartRoutine(NextFrame(() => entity.Set(new TargetFoundEventComponent { targetSceneObject = SceneObject, holderInfo = holderInfo })));
    }

    /// <summary>The tracker lost this target.</summary>
    public void RemoveMarkerComponent()
    {
        if (isFirstPass)
        {
            isFirstPass = false;
            return;
        }
        ValidateEntity();
        StartRoutine(NextFrame(() => entity.Remove<TargetFoundEventComponent>()));
    }

    /// <summary>Finds this target's entity again by its scene object when the one kept is gone.</summary>
    public void ValidateEntity()
    {
        if (entity.IsValid) return;
        ARWorld.World.Query().Has<TargetTagComponent>().ForEach((Entity e, ref SceneObject o) =>
        {
            if (o == SceneObject) entity = e;
        });
    }

    static IEnumerator NextFrame(Action then)
    {
        yield return Wait.NextFrame;
        then();
    }
}
