using System.Numerics;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using static Playroom.Scenes.Vr.ShipParts;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The three places the player moves between (the spacesuit point, the table and the pilot's
/// seat), each with what the gaze finds and a hint arrow above it, and the suit on its stand.
/// </summary>
public static class ShipStations
{
    public static readonly Vector3 SpaceSuitPointAt = new(-1.75f, 0, 1.0f);
    public static readonly Vector3 TablePointAt = new(1.7f, 0, -0.2f);

    public static reference_SceneObjects Build(SceneObject root, Player player, SceneObject labels)
    {
        // The stations lie nearly in a line with the pilot's seat between them: each is found from
        // its floor ring up to its hint arrow, so the gaze reaches it over the seat.
        var suitPoint = Station<point_SpaceSuit>(root, "point_SpaceSuit", SpaceSuitPointAt, new Vector3(0, 1.0f, 0), new Vector3(0.9f, 2.0f, 0.9f));
        suitPoint.arrow = Arrow(suitPoint.SceneObject, new Vector3(0, 1.7f, 0));
        suitPoint.txt_sign = TripTexts.Holder(labels, "Sign Spacesuit", "Spacesuit");
        FloorMark(suitPoint.SceneObject);

        var table = Station<point_Table>(root, "point_Table", TablePointAt, ShipCabin.TableAt - TablePointAt + new Vector3(0, 1.0f, 0), new Vector3(1.3f, 1.3f, 1.3f));
        table.arrow = Arrow(table.SceneObject, ShipCabin.TableAt - TablePointAt + new Vector3(0, 1.45f, 0));
        table.txt_sign = TripTexts.Holder(labels, "Sign Table", "Table");
        FloorMark(table.SceneObject);

        // The seat and the lower back only: the table lies beyond the seat from the spacesuit point.
        var chair = Station<point_Chair>(root, "point_Chair", ShipCabin.ChairAt, new Vector3(0, 0.6f, 0.1f), new Vector3(0.8f, 0.8f, 0.7f));

        Suit(root, labels);

        var registry = SceneObject.Create("Reference Scene Objects").AddComponent<reference_SceneObjects>();
        registry.player = player;
        registry.spaceSuit = suitPoint;
        registry.tablePosition = table;
        registry.chairPosition = chair;
        // The player starts at the spacesuit point, as its first state has it.
        player.Transform.Position = suitPoint.Transform.Position;
        player.currentPosition = suitPoint.Transform;
        return registry;
    }

    static T Station<T>(SceneObject root, string name, Vector3 at, Vector3 center, Vector3 size) where T : Station, new()
    {
        var o = SceneObject.Create(name, root);
        o.Transform.LocalPosition = at;
        var box = o.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return o.AddComponent<T>();
    }

    /// <summary>A glowing ring on the floor where the player stands at a station.</summary>
    static void FloorMark(SceneObject station) =>
        Part("Floor Mark", station, Ring(0.3f, 0.38f, 48), new Material(Color.FromHex("#5CE07A")) { Unlit = true, DoubleSided = true }, new Vector3(0, 0.01f, 0));

    /// <summary>The hint arrow: a yellow cone pointing down at the station.</summary>
    static controller_Arrow Arrow(SceneObject station, Vector3 at)
    {
        var material = new Material(Color.FromHex("#FFD23F")) { Unlit = true };
        var o = Part("Arrow", station, MeshFactory.Cylinder(0.12f, 0.26f, 24, 0f), material, at, new Vector3(180, 0, 0));
        return o.AddComponent<controller_Arrow>();
    }

    /// <summary>The spacesuit on its stand: white body, arms and legs, a round helmet with a gold visor, a backpack.</summary>
    static void Suit(SceneObject root, SceneObject labels)
    {
        var suit = SceneObject.Create("SpaceSuit", root);
        suit.Transform.LocalPosition = ShipCabin.SuitAt;
        suit.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        var white = Lit("#F2F4F8");
        var grey = Lit("#B8C0CE");
        Part("Torso", suit, MeshFactory.Cylinder(0.2f, 0.5f, 24, 0.22f), white, new Vector3(0, 1.05f, 0));
        Part("Belt", suit, MeshFactory.Cylinder(0.205f, 0.06f, 24), grey, new Vector3(0, 0.8f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            Part("Leg", suit, MeshFactory.Cylinder(0.085f, 0.62f, 16), white, new Vector3(side * 0.1f, 0.45f, 0));
            Box("Boot", suit, new Vector3(0.14f, 0.1f, 0.24f), grey, new Vector3(side * 0.1f, 0.1f, -0.04f));
            Part("Arm", suit, MeshFactory.Cylinder(0.065f, 0.5f, 16), white, new Vector3(side * 0.29f, 1.02f, 0), new Vector3(0, 0, side * 12));
            Part("Glove", suit, MeshFactory.Sphere(0.07f, 16, 8), grey, new Vector3(side * 0.34f, 0.74f, 0));
        }
        Box("Backpack", suit, new Vector3(0.34f, 0.42f, 0.16f), grey, new Vector3(0, 1.08f, 0.22f));
        Box("Chest Panel", suit, new Vector3(0.16f, 0.1f, 0.02f), Glow("#4FA8FF"), new Vector3(0, 1.12f, -0.21f));
        Part("Helmet", suit, MeshFactory.Sphere(0.19f, 32, 16), white, new Vector3(0, 1.48f, 0));
        var visor = new Material(Color.FromHex("#C99A2E"));
        visor.SetFloat(Material.Glow, 0.2f);
        visor.SetColor(Material.GlowColor, Color.FromHex("#FFD27A"));
        Part("Visor", suit, MeshFactory.Sphere(0.15f, 24, 12), visor, new Vector3(0, 1.49f, -0.07f));

        var box = suit.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.9f, 0);
        box.Size = new Vector3(0.7f, 1.8f, 0.5f);
        var wear = suit.AddComponent<SpaceSuit_wear>();
        wear.arrow = Arrow(suit, new Vector3(0, 1.95f, 0));
        wear.textNameWearOn = TripTexts.Holder(labels, "Sign Put On", "PutOn");
        wear.textNameWearOff = TripTexts.Holder(labels, "Sign Take Off", "TakeOff");
    }
}
