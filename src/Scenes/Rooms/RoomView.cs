using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// The look of one room: where the menu camera stands, what it sees behind the room, and the light.
/// The menu switches rooms by activating them, so each room takes the camera over when it is shown.
/// </summary>
public sealed class RoomView : Behaviour
{
    public Color Background;
    public Vector3 CameraPosition;
    public Vector3 CameraTarget;
    public float FieldOfView = 50f;
    public Action? Lighting;

    protected override void OnEnable()
    {
        Lighting?.Invoke();
        var camera = Camera.Main;
        if (camera is null) return;
        camera.Background = Background;
        camera.FieldOfView = FieldOfView;
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
    }

    public static RoomView AddTo(SceneObject room, Color background, Vector3 position, Vector3 target, float fieldOfView, Action lighting)
    {
        var view = room.AddComponent<RoomView>();
        // Added after the view, so the still parts are merged in the detail the room's camera sees them in.
        room.AddComponent<StaticBatch>();
        view.Background = background;
        view.CameraPosition = position;
        view.CameraTarget = target;
        view.FieldOfView = fieldOfView;
        view.Lighting = lighting;
        return view;
    }
}
