using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Rooms;

namespace Playroom.Scenes.Room;

/// <summary>The menu scene "Room": the kids' room behind the menu and, for now, a greeting.</summary>
public static class RoomScene
{
    public const string Name = "Room";

    public static void Build(Scene scene)
    {
        MainRoom.ApplyLighting();
        var camera = SceneObject.Create("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = MainRoom.Background;
        cam.FieldOfView = MainRoom.FieldOfView;
        camera.Transform.Position = MainRoom.CameraPosition;
        camera.Transform.LookAt(MainRoom.CameraTarget);

        MainRoom.Build();

        var canvas = UiObjects.Canvas("Room Canvas");
        var line = UiObjects.Create("Greeting", canvas);
        line.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1700, 120));
        var label = line.AddComponent<Label>();
        label.Text = "Welcome to the playroom! Spin the globe and pick an adventure.";
        label.FontSize = 54;
        label.Color = Color.FromHex("#3B2C5A");
    }
}
