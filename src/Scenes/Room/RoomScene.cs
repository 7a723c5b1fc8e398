using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Art;
using Playroom.Scenes.Props;

namespace Playroom.Scenes.Room;

/// <summary>The menu scene "Room": for now a globe on a desk in a warm room and a greeting.</summary>
public static class RoomScene
{
    public const string Name = "Room";

    public static void Build(Scene scene)
    {
        RenderSettings.Reset();
        var camera = SceneObject.Create("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.FromHex("#FCE9D2");
        cam.FieldOfView = 50;
        camera.Transform.Position = new Vector3(0, 2.2f, 6.5f);
        camera.Transform.LookAt(new Vector3(0, 1.2f, 0));

        var room = SceneObject.Create("Room_main");
        Solid("Floor", room, MeshFactory.Box(new Vector3(14, 0.2f, 14)), new Vector3(0, -0.1f, 0), "#E7B77F");
        Solid("Back Wall", room, MeshFactory.Box(new Vector3(14, 8, 0.2f)), new Vector3(0, 4, -4), "#9AD0EC");
        Solid("Left Wall", room, MeshFactory.Box(new Vector3(0.2f, 8, 14)), new Vector3(-6, 4, 0), "#B5E3C5");
        Solid("Rug", room, MeshFactory.Cylinder(2.2f, 0.04f, 48), new Vector3(0, 0.02f, 0.5f), "#F7A6B9");
        Solid("Desk Top", room, MeshFactory.Box(new Vector3(2.6f, 0.15f, 1.4f)), new Vector3(0, 0.85f, 0), "#F6C36B");
        foreach (var (x, z) in new[] { (-1.1f, -0.55f), (1.1f, -0.55f), (-1.1f, 0.55f), (1.1f, 0.55f) })
            Solid("Desk Leg", room, MeshFactory.Cylinder(0.07f, 0.8f, 16), new Vector3(x, 0.4f, z), "#D9954A");
        Solid("Globe Stand", room, MeshFactory.Cylinder(0.25f, 0.12f, 32, 0.12f), new Vector3(0, 0.98f, 0), "#5B5EA6");
        Solid("Globe Axis", room, MeshFactory.Cylinder(0.03f, 0.35f, 12), new Vector3(0, 1.15f, 0), "#5B5EA6");

        var globe = SceneObject.Create("Globe", room);
        globe.Transform.LocalPosition = new Vector3(0, 1.65f, 0);
        globe.Transform.LocalEulerAngles = new Vector3(0, 0, 23.5f);
        var earth = SceneObject.Create("Earth", globe);
        MeshRenderer.Attach(earth, MeshFactory.Sphere(0.55f), new Material(EarthTexture.Generate()));
        earth.AddComponent<Spinner>().degreesPerSecond = 25f;

        var canvas = UiObjects.Canvas("Room Canvas");
        var line = UiObjects.Create("Greeting", canvas);
        line.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1700, 120));
        var label = line.AddComponent<Label>();
        label.Text = "Welcome to the playroom! Spin the globe and pick an adventure.";
        label.FontSize = 54;
        label.Color = Color.FromHex("#3B2C5A");
    }

    static SceneObject Solid(string name, SceneObject parent, Mesh mesh, Vector3 position, string hex)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = position;
        MeshRenderer.Attach(o, mesh, new Material(Color.FromHex(hex)));
        return o;
    }
}
