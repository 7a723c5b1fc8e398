using System.Numerics;
using Playroom.Platform.Entities;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>
/// Moves the AR camera while no marker is tracked: orbits the camera pivot (the camera entity's
/// own transform) from <see cref="RotateCameraComponent"/> and moves the main camera along the
/// view axis from <see cref="ZoomCameraComponent"/>, within the limits of <see cref="CameraOrbitMath"/>.
/// While a marker is tracked the tracking places the camera and this does nothing each frame.
/// It also offers the moves of a selection, of going back and of a found or lost marker.
/// </summary>
public sealed class CameraManipulationSystem : EntitySystem
{
    public static CameraManipulationSystem? Instance { get; private set; }

    public float smoothRotate = 4f;
    public float smoothScale = 0.3f;
    public float minX = 270f;
    public float maxX = 30f;
    /// <summary>The farthest camera position (a negative local z); the scene sets it.</summary>
    public float minCameraZ_MAIN;
    /// <summary>The nearest camera position; -30 from the start (-90 in "Galaxy" while a marker or a selection holds).</summary>
    public float maxCameraZ_MAIN = -30f;
    public bool CheckMarker;
    /// <summary>
    /// The main camera's turn at rest below the pivot, facing it. Our cameras look down their
    /// local -Z, so a camera at a negative z turns half round to face the pivot.
    /// </summary>
    public Vector3 restEulerAngles = new(0f, 180f, 0f);

    public const float LookBackZ = -1900f;
    public static readonly Vector3 LostPosition = new(0f, 0f, -100f);
    public static readonly Vector3 ObjectViewAngles = new(0f, 135f, 0f);

    readonly CameraRestorePoint<float> lastPositionZ = new();
    readonly CameraRestorePoint<Quaternion> lastRotation = new();

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        maxCameraZ_MAIN = -30f;
        world.OnRemove<NewHolderInfoEventComponent>((_, _) =>
        {
            if (MainCamera() is not { } camera) return;
            camera.LocalPosition = LostPosition;
            camera.LocalEulerAngles = restEulerAngles;
        });
    }

    protected override void Update()
    {
        if (isMarkerFound)
        {
            CheckMarker = true;
            return;
        }
        NewQuery.ForEach((ref RotateCameraComponent r, ref Transform pivot) =>
            pivot.LocalEulerAngles = CameraOrbitMath.Orbit(pivot.LocalEulerAngles, r.x, r.y, smoothRotate, minX, maxX));
        var farthest = minCameraZ_MAIN;
        var nearest = maxCameraZ_MAIN;
        var resetToFarthest = CheckMarker;
        var zoomed = false;
        NewQuery.ForEach((ref ZoomCameraComponent z, ref CameraTransformComponent c) =>
        {
            var p = c.transform.LocalPosition;
            // The first zoom frame after a loss starts from the farthest point.
            if (resetToFarthest) p.Z = farthest;
            p.Z = CameraOrbitMath.Zoom(p.Z, z.deltaPosition, smoothScale, farthest, nearest);
            c.transform.LocalPosition = p;
            zoomed = true;
        });
        if (zoomed) CheckMarker = false;
    }

    /// <summary>Turns the pivot to look at a selected object, keeping its turn to come back to.</summary>
    public void SetRotToObjectCam()
    {
        if (Pivot() is not { } pivot) return;
        lastRotation.Save(pivot.LocalRotation);
        pivot.LocalEulerAngles = ObjectViewAngles;
    }

    /// <summary>The pivot's turn from before the selection; without one it stays as it is.</summary>
    public void BackToLastRotateCam()
    {
        if (Pivot() is { } pivot) pivot.LocalRotation = lastRotation.Restore(pivot.LocalRotation);
    }

    /// <summary>While no marker is tracked: moves the camera far back, keeping its distance to come back to.</summary>
    public void SetPositionCamBack()
    {
        if (isMarkerFound || MainCamera() is not { } camera) return;
        var p = camera.LocalPosition;
        lastPositionZ.Save(p.Z);
        camera.LocalPosition = p with { Z = LookBackZ };
    }

    /// <summary>While no marker is tracked: the distance from before; without one the camera stays.</summary>
    public void RevertPositionCamBack()
    {
        if (isMarkerFound || MainCamera() is not { } camera) return;
        var p = camera.LocalPosition;
        camera.LocalPosition = p with { Z = lastPositionZ.Restore(p.Z) };
    }

    Entity CameraEntity() => NewQuery.Has<CameraTagComponent>().TryGetFirst(out var e) ? e : default;

    Transform? Pivot() => CameraEntity().TryGet<Transform>(out var t) ? t : null;

    Transform? MainCamera() => CameraEntity().TryGet<CameraTransformComponent>(out var c) ? c.transform : null;
}
