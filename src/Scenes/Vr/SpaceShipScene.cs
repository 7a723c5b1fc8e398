using System.Numerics;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The spaceship, "SpaceShip": the cabin with the pilot's seat and console, the slides board and
/// the engine start, the three stations, the suit, the door, the window with the planets and the
/// warp, and the stars all round; the player rig with both views, wired to the trip's behaviours.
/// </summary>
public static class SpaceShipScene
{
    public const string Name = TripScenes.SpaceShip;
    static readonly Color Space = Color.FromHex("#02030A");

    public static void Build(Scene scene)
    {
        RenderSettings.Ambient = new Color(0.5f, 0.52f, 0.58f);
        RenderSettings.SunColor = new Color(0.85f, 0.85f, 0.8f);
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, -0.4f));
        RenderSettings.SkyExposure = 1f;

        var root = SceneObject.Create("Ship");
        // Held for the texts the behaviours show on the eyes' labels; never drawn.
        var labels = SceneObject.Create("Labels", root);
        var galaxy = PlanetMaps.MilkyWay;
        var table = ShipCabin.Build(root, NightSkyTexture.Generate(512, 256, 300, 33));
        var materials = root.AddComponent<controller_Materials>();
        materials.mat_Table = table;
        materials.tex_forPlanets = table.Texture;
        materials.tex_forGalaxy = galaxy;

        // The start pose: at the spacesuit point, turned to the window and the board.
        var rig = TripRig.Build(ShipStations.SpaceSuitPointAt, -12f, Space);
        ShipStations.Build(root, rig.Player, labels);
        ShipBoard.Build(root);
        var warp = ShipWindow.Build(root, labels);
        ShipPlanets.Build(root, labels, warp);
        ShipDoor.Build(root, labels);
        Helmet(rig);
        SkyDome.Build(rig.Head.Transform);
    }

    /// <summary>The helmet's rim round the view while the suit is on: a faint visor in front of the eyes.</summary>
    static void Helmet(TripRig rig)
    {
        var helmet = SceneObject.Create("Helmet", rig.PlayerRig);
        helmet.Transform.LocalPosition = new Vector3(0, TripRig.EyeHeight, 0);
        var glass = new Material(new Color(0.75f, 0.85f, 1f, 0.1f)) { Unlit = true, DoubleSided = true, Name = "Helmet Glass" };
        ShipParts.Part("Visor", helmet, MeshFactory.Sphere(0.2f, 32, 16), glass, Vector3.Zero);
        rig.Wear.helmet = helmet;
    }
}
