using System.Numerics;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Props;

namespace Playroom.Scenes.Vr;

/// <summary>The eight planets as globes with their real maps, turning slowly; Saturn with its rings. Shared by the ship's window and the outside view.</summary>
public static class PlanetModels
{
    public static readonly tag_planet[] Planets =
    [
        tag_planet.MERCURY, tag_planet.VENUS, tag_planet.EARTH, tag_planet.MARS,
        tag_planet.JUPITER, tag_planet.SATURN, tag_planet.URANUS, tag_planet.NEPTUNE,
    ];

    /// <summary>A globe of <paramref name="radius"/>, its axis tilted a little, turning about it.</summary>
    public static SceneObject Globe(string name, SceneObject? parent, tag_planet planet, float radius, out Material material)
    {
        var o = SceneObject.Create(name, parent);
        var tilt = SceneObject.Create("Axis", o);
        tilt.Transform.LocalEulerAngles = new Vector3(0, 0, planet == tag_planet.URANUS ? 82f : 18f);
        var body = SceneObject.Create("Globe", tilt);
        material = new Material(PlanetMaps.Of(planet)) { Name = planet.ToString() };
        MeshRenderer.Attach(body, MeshFactory.Sphere(radius, 64, 32), material);
        var spin = body.AddComponent<Spinner>();
        spin.degreesPerSecond = 6f;
        if (planet == tag_planet.SATURN)
        {
            var rings = new Material(PlanetMaps.SaturnRings) { DoubleSided = true, Unlit = true, Name = "Saturn Rings" };
            rings.Color = new Color(1, 1, 1, 0.92f);
            ShipParts.Part("Rings", tilt, ShipParts.Ring(radius * 1.24f, radius * 2.27f), rings, Vector3.Zero);
        }
        return o;
    }

    /// <summary>The Sun: its map glowing with its own light.</summary>
    public static SceneObject Sun(string name, SceneObject? parent, float radius, out Material material)
    {
        var o = SceneObject.Create(name, parent);
        material = new Material(PlanetMaps.Sun) { Unlit = true, Name = "Sun" };
        MeshRenderer.Attach(o, MeshFactory.Sphere(radius, 48, 24), material);
        o.AddComponent<Spinner>().degreesPerSecond = 3f;
        return o;
    }
}
