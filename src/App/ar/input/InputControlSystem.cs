using Playroom.App.Ar.World;
using Playroom.Platform.Entities;
using Playroom.Platform.Logging;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Input;

/// <summary>
/// Turns the gestures into the AR scene's motion: a click selects the tapped object (or plays its
/// action when one is selected); while no marker is tracked a swipe orbits and a pinch zooms the
/// camera; while a marker is tracked and an object is selected they turn and scale it. Input that
/// is over the screen's UI, or comes within a quarter second of it, moves and selects nothing.
/// On a desktop the pointer stands for both fingers, so a pinch (right drag or wheel) over the UI
/// is held back too.
/// </summary>
public class InputControlSystem : EntitySystem
{
    public const float UiLockSeconds = 0.25f;
    public const float RayLength = 5000f;

    /// <summary>Layers the solar-system selection leaves out; the base selection does not use it.</summary>
    public int m_ExclusionLayers;

    float lastClickTimeOverUI = float.NegativeInfinity;
    float lastRotateOverUITime = float.NegativeInfinity;
    Entity cameraEntity;
    bool listening;

    protected override void Start()
    {
        var camera = CameraEntity();
        camera.Set(new RotateCameraComponent());
        camera.Set(new ZoomCameraComponent());
        Listen(true);
    }

    protected override void OnEnable()
    {
        if (cameraEntity.IsValid) Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    void Listen(bool on)
    {
        if (on == listening) return;
        listening = on;
        if (on) TouchGestures.GestureChanged += OnGestureChanged;
        else TouchGestures.GestureChanged -= OnGestureChanged;
    }

    static bool OverUi => EventSystem.IsPointerOverUi;

    void OnGestureChanged(Gestures gesture)
    {
        if (gesture != Gestures.Swipe)
        {
            if (gesture == Gestures.Click && Clock.Time - lastClickTimeOverUI >= UiLockSeconds) SelectionCheck();
            NewQuery.ForEach((ref RotateCameraComponent r) => r = default);
            if (SelectedObject() is { } selected) selected.Set(new ARObjectRotateComponent());
            if (gesture == Gestures.Pinch) return;
        }
        if (SelectedObject() is { } s && !s.Has<ARObjectScaleComponent>()) s.Set(new ARObjectScaleComponent());
        NewQuery.ForEach((ref ZoomCameraComponent z) => z = default);
    }

    protected override void Update()
    {
        if (OverUi) lastClickTimeOverUI = Clock.Time;
        if (!isMarkerFound)
        {
            OrbitInput();
            RemoveFirst<ARObjectRotateComponent>();
            RemoveFirst<ARObjectScaleComponent>();
            ZoomInput();
            RemoveFirst<ARObjectRotateComponent>();
            RemoveFirst<ARObjectScaleComponent>();
            return;
        }
        if (isObjectSelected)
        {
            ObjectRotationInput();
            ObjectScaleInput();
        }
        else
        {
            RemoveFirst<ARObjectRotateComponent>();
            RemoveFirst<ARObjectScaleComponent>();
        }
        ObjectRotationInput();
        ObjectScaleInput();
        // Held back over the UI as the other inputs are: a pinch on a button scales nothing.
        var factor = MotionAllowed() ? TouchGestures.PinchDelta * 0.25f : 0f;
        NewQuery.ForEach((ref ARObjectScaleComponent c) => c.scaleFactor = factor);
    }

    /// <summary>True while input counts: not over the UI now, and not within the lock after it was.</summary>
    bool MotionAllowed()
    {
        if (OverUi) lastRotateOverUITime = Clock.Time;
        return Clock.Time - lastRotateOverUITime >= UiLockSeconds;
    }

    void OrbitInput()
    {
        var d = MotionAllowed() ? TouchGestures.SwipeDelta * 2.5f : default;
        NewQuery.ForEach((ref RotateCameraComponent r) => r = new RotateCameraComponent { x = d.X, y = d.Y });
    }

    void ZoomInput()
    {
        var d = MotionAllowed() ? TouchGestures.PinchDelta * 1.75f : 0f;
        NewQuery.ForEach((ref ZoomCameraComponent z) => z.deltaPosition = d);
    }

    void ObjectRotationInput()
    {
        if (SelectedObject() is not { } s) return;
        s.Set(new ARObjectRotateComponent { rotation = MotionAllowed() ? TouchGestures.SwipeDelta.X * 0.35f : 0f });
    }

    void ObjectScaleInput()
    {
        if (SelectedObject() is not { } s) return;
        if (!MotionAllowed()) s.Set(new ARObjectScaleComponent());
        else if (!s.Has<ARObjectScaleComponent>()) s.Set(new ARObjectScaleComponent());
    }

    /// <summary>What a click selects: the AR object or twin under it, or, while one is selected, its action.</summary>
    protected virtual void SelectionCheck()
    {
        if (OverUi) return;
        if (!CameraEntity().TryGet<CameraTransformComponent>(out var ct) || ct.transform?.SceneObject.GetComponent<Camera>() is not { } camera) return;
        var ray = camera.ScreenPointToRay(TouchGestures.ClickPosition);
        if (!PhysicsWorld.Current.Raycast(ray, out var hit, RayLength)) return;
        var o = hit.SceneObject;
        // Read once: selecting the AR object below must not turn the twin's half of this tap into a hit.
        var alreadySelected = isObjectSelected;
        if (o.GetComponent<ARObjectFacade>() is { } ar)
        {
            EngineLog.Log("Hit11");
            if (ar.IsDestroyed) EngineLog.LogWarning("something is unexpected with " + o.Name);
            else if (alreadySelected) ar.Hit();
            else
            {
                CameraManipulationSystem.Instance?.SetRotToObjectCam();
                world.SetRecord(new WorldObjectSelectionStateComponent { isObjectSelected = true });
                ar.GetEntity().Set(new ObjectSelectedEventComponent());
                ar.Idle();
                if (SceneLoader.Active?.Name == "Galaxy" && CameraManipulationSystem.Instance is { } cams)
                {
                    cams.SetPositionCamBack();
                    cams.maxCameraZ_MAIN = -90f;
                }
            }
        }
        if (o.GetComponent<PreviewObjectFacade>() is { } twin)
        {
            EngineLog.Log("Hit22");
            if (twin.IsDestroyed) EngineLog.LogWarning("something is unexpected with " + o.Name);
            else if (alreadySelected) twin.Hit();
            else
            {
                world.SetRecord(new WorldObjectSelectionStateComponent { isObjectSelected = true });
                twin.GetEntity().Set(new ObjectSelectedEventComponent());
                twin.Idle();
            }
        }
    }

    Entity CameraEntity()
    {
        if (!cameraEntity.IsValid) NewQuery.Has<CameraTagComponent>().TryGetFirst(out cameraEntity);
        return cameraEntity;
    }

    Entity? SelectedObject() =>
        NewQuery.Has<ARObjectTagComponent>().Has<PairSelectionTagComponent>().TryGetFirst(out var e) ? e : null;

    void RemoveFirst<T>()
    {
        if (NewQuery.Has<T>().TryGetFirst(out var e)) e.Remove<T>();
    }
}
