using System.Numerics;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using static Playroom.Scenes.Vr.ShipParts;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The eight planet models of the ship: a solar-system board on the right wall where they wait
/// in order from the Sun while the engine is off, and on the table a small orrery, a Sun in the
/// middle and a glowing orbit for each planet, where they stand to be chosen in the planet stage.
/// </summary>
public static class ShipPlanets
{
    /// <summary>The height above the floor the planets float at over the table.</summary>
    public const float OverTable = 0.88f;
    public const float BoardSize = 0.13f;
    public static readonly Vector3 BoardAt = new(ShipCabin.Right - 0.05f, 1.62f, -0.85f);
    const float GoldenAngle = 137.5f;

    /// <summary>The model's radius at full size: the giants larger, though not to scale, so every planet is there to see and to choose.</summary>
    public static float RadiusOf(tag_planet planet) => planet switch
    {
        tag_planet.MERCURY => 0.32f,
        tag_planet.VENUS => 0.42f,
        tag_planet.EARTH => 0.45f,
        tag_planet.MARS => 0.38f,
        tag_planet.JUPITER => 0.75f,
        tag_planet.SATURN => 0.5f,
        _ => 0.55f,
    };

    /// <summary>The planet's orbit on the table, measured from the table's centre.</summary>
    public static Vector3 TablePlaceOf(int index)
    {
        var r = 0.13f + index * 0.055f;
        var a = index * GoldenAngle * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r);
    }

    public static List<Planet> Build(SceneObject root, SceneObject labels, reference_Warp warp)
    {
        var tableHolders = TableOrrery(root);
        var boardHolders = SolarBoard(root);
        var planets = new List<Planet>();
        for (var i = 0; i < PlanetModels.Planets.Length; i++)
        {
            var tag = PlanetModels.Planets[i];
            var o = SceneObject.Create("Planet " + tag, boardHolders[i].SceneObject);
            var radius = RadiusOf(tag);
            var collider = o.AddComponent<SphereCollider>();
            collider.Radius = MathF.Max(0.06f, radius * Planet_sizer.startSize * (tag == tag_planet.SATURN ? 1.8f : 1.3f));
            var model = PlanetModels.Globe("Model", o, tag, radius, out var map);
            var sizer = o.AddComponent<Planet_sizer>();
            sizer.scaled = model.Transform;
            var planet = o.AddComponent<Planet>();
            planet.tagPlanet = tag;
            planet.txt_Name = TripTexts.Holder(labels, "Planet Name " + tag, TripTexts.PlanetKey(tag));
            planet.startHolder0 = tableHolders[i];
            planet.finishHolder = boardHolders[i];
            planet.finishSize = BoardSize;
            planet.reference_warp = warp;
            planet.planetMaterial_default = map;
            // A visited planet keeps its map, washed in green.
            planet.planetMaterial_green = new Material(map.Texture!) { Name = tag + " Visited", Color = new Color(0.45f, 1f, 0.45f) };
            planets.Add(planet);
        }
        return planets;
    }

    /// <summary>The table's orrery: the Sun in the middle, the orbits round it and a holder on each.</summary>
    static SceneObject[] TableOrrery(SceneObject root)
    {
        var group = SceneObject.Create("Holders GoToPlanet", root);
        group.Transform.LocalPosition = new Vector3(ShipCabin.TableAt.X, OverTable, ShipCabin.TableAt.Z);
        var sun = PlanetModels.Sun("Sun On Table", group, 0.06f, out _);
        sun.Transform.LocalPosition = Vector3.Zero;
        var orbit = new Material(new Color(0.55f, 0.75f, 1f, 0.55f)) { Unlit = true, DoubleSided = true, Name = "Orbit" };
        var holders = new SceneObject[PlanetModels.Planets.Length];
        for (var i = 0; i < holders.Length; i++)
        {
            var at = TablePlaceOf(i);
            var r = at.Length();
            Part("Orbit", group, Ring(r - 0.003f, r + 0.003f, 96), orbit, new Vector3(0, ShipCabin.TableTop - OverTable + 0.004f, 0));
            var holder = SceneObject.Create("Start Holder " + PlanetModels.Planets[i], group);
            holder.Transform.LocalPosition = at;
            holders[i] = holder;
        }
        var controller = root.AddComponent<controller_StartHolders>();
        controller.holders_gotoplanet = group;
        return holders;
    }

    /// <summary>The solar-system board on the right wall: the Sun at its left end and a cradle for each planet in order.</summary>
    static Transform[] SolarBoard(SceneObject root)
    {
        var board = SceneObject.Create("Solar System Board", root);
        board.Transform.LocalPosition = BoardAt;
        // Its face looks into the cabin, along -X; its left end is towards the window.
        board.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        Box("Board Back", board, new Vector3(2.6f, 0.62f, 0.04f), Lit("#1B2440"), new Vector3(0, 0, 0.02f));
        Box("Board Rim", board, new Vector3(2.7f, 0.7f, 0.02f), Lit("#5B6B86"), new Vector3(0, 0, 0.045f));
        var sun = PlanetModels.Sun("Sun On Board", board, 0.22f, out _);
        sun.Transform.LocalPosition = new Vector3(-1.35f, 0, 0);
        var cradle = Glow("#2E3F6E");
        var holders = new Transform[PlanetModels.Planets.Length];
        for (var i = 0; i < holders.Length; i++)
        {
            var x = -0.98f + i * 0.27f;
            Part("Cradle", board, MeshFactory.Cylinder(0.1f, 0.01f, 32), cradle, new Vector3(x, 0, -0.005f), new Vector3(90, 0, 0));
            var holder = SceneObject.Create("Finish Holder " + PlanetModels.Planets[i], board);
            holder.Transform.LocalPosition = new Vector3(x, 0, -0.12f);
            holders[i] = holder.Transform;
        }
        return holders;
    }
}
