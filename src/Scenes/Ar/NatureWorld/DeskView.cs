using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// What the phone's camera films, in place of a camera picture: a desk in a room with the printed
/// globe on its stand, and the stand-in phone that the arrows, W/A/S/D, R/F, drag and wheel move
/// round it. All of it is on the feed layer, which only the phone's camera draws.
/// </summary>
public static class DeskView
{
    public const float DeskTop = -1.62f;
    /// <summary>
    /// The sphere mesh puts longitude 0 at +X, the printed product (and so the tracker) at +Z: the
    /// ball is turned a quarter round so the map the phone sees is where the targets are.
    /// </summary>
    public static readonly Vector3 MapTurn = new(0f, -90f, 0f);

    public static (Camera Phone, PhoneRig Rig) Build(Texture map, float radius, int layer)
    {
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f));
        RenderSettings.SunColor = new Color(0.62f, 0.6f, 0.55f);
        RenderSettings.Ambient = new Color(0.55f, 0.56f, 0.6f);

        var room = SceneObject.Create("Camera View");
        room.Layer = layer;
        Desk(room);
        PrintedGlobe(room, map, radius);
        return Phone(room);
    }

    static void Desk(SceneObject room)
    {
        var desk = SceneObject.Create("Desk", room);
        desk.Transform.LocalPosition = new Vector3(0, DeskTop - 0.06f, 0);
        var wood = new Material(PlankTexture.Generate(Color.FromHex("#B07A4A"), boards: 8)) { Name = "Desk" };
        MeshRenderer.Attach(desk, MeshFactory.Box(new Vector3(9f, 0.12f, 6f)), wood);

        var wall = SceneObject.Create("Wall", room);
        wall.Transform.LocalPosition = new Vector3(0, 2f, -7f);
        wall.Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        var paper = new Material(WallpaperTexture.Generate(Color.FromHex("#E8DCC8"), Color.FromHex("#D9C9AE"), 2f)) { Name = "Wall" };
        MeshRenderer.Attach(wall, MeshFactory.Plane(30f, 14f), paper);

        var floor = SceneObject.Create("Floor", room);
        floor.Transform.LocalPosition = new Vector3(0, -4.5f, 0);
        MeshRenderer.Attach(floor, MeshFactory.Plane(30f, 20f), new Material(Color.FromHex("#8A6A52")) { Name = "Floor" });
    }

    /// <summary>The globe as sold: the printed ball on an axle, held by a half meridian on a round foot.</summary>
    static void PrintedGlobe(SceneObject room, Texture map, float radius)
    {
        var globe = SceneObject.Create("Printed Globe", room);
        globe.Transform.LocalEulerAngles = MapTurn;
        MeshRenderer.Attach(globe, MeshFactory.Sphere(radius, 64, 32), new Material(map) { Name = "Printed Map" });

        var brass = new Material(Color.FromHex("#C9A227")) { Name = "Brass" };
        var foot = SceneObject.Create("Foot", room);
        foot.Transform.LocalPosition = new Vector3(0, DeskTop + 0.04f, 0);
        MeshRenderer.Attach(foot, MeshFactory.Cylinder(0.5f, 0.08f), new Material(Color.FromHex("#3B2C5A")) { Name = "Foot" });
        var post = SceneObject.Create("Post", room);
        post.Transform.LocalPosition = new Vector3(0, (DeskTop + -radius) / 2f, 0);
        MeshRenderer.Attach(post, MeshFactory.Cylinder(0.05f, -radius - DeskTop), brass);
        var axle = SceneObject.Create("Axle", room);
        MeshRenderer.Attach(axle, MeshFactory.Cylinder(0.025f, radius * 2.2f), brass);
    }

    static (Camera, PhoneRig) Phone(SceneObject room)
    {
        var o = SceneObject.Create("Phone", room);
        var rig = o.AddComponent<PhoneRig>();
        rig.Orbit.Yaw = 200f;
        rig.Orbit.Pitch = 25f;
        rig.Orbit.Distance = 4.2f;
        var camera = o.AddComponent<Camera>();
        camera.Clear = CameraClear.Color;
        camera.Background = Color.FromHex("#E8DCC8");
        camera.FieldOfView = 55f;
        camera.NearClip = 0.05f;
        camera.CullingMask = 1 << room.Layer;
        camera.Depth = 0;
        return (camera, rig);
    }
}
