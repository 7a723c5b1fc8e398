using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using static Playroom.Scenes.Vr.ShipParts;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The cabin of the ship, built from primitives: floor, ceiling with light strips, walls with the
/// big window ahead, the pilot's seat and its console, the round table, the door and the suit's
/// stand. The player looks towards -Z, the window, from the seat.
/// </summary>
public static class ShipCabin
{
    public const float Left = -3f, Right = 3f, Back = 2.2f, Front = -3.2f, Ceiling = 2.8f;
    /// <summary>The window's opening in the front wall.</summary>
    public const float WindowLeft = -1.6f, WindowRight = 1.6f, WindowBottom = 0.85f, WindowTop = 2.35f;

    public static readonly Vector3 ChairAt = new(0, 0, -0.1f);
    public static readonly Vector3 TableAt = new(1.8f, 0, -1.1f);
    public static readonly Vector3 SuitAt = new(-2.55f, 0, 1.0f);
    public static readonly Vector3 DoorAt = new(Left, 0, -0.9f);
    public static readonly Vector3 EngineStartAt = new(0, 0.98f, -1.35f);
    /// <summary>The height of the table's top.</summary>
    public const float TableTop = 0.766f;

    public static Material Build(SceneObject ship, Texture tableTexture)
    {
        // The cabin never moves: its hundred-odd parts are drawn as a few merged meshes.
        var root = SceneObject.Create("Cabin", ship);
        root.AddComponent<StaticBatch>();
        var wall = Lit("#C7D0DD");
        var trim = Lit("#5B6B86");
        Slab("Floor", root, new Vector3(Left, -0.1f, Front), new Vector3(Right, 0, Back), Lit("#39404F"));
        FloorStripes(root);
        Slab("Ceiling", root, new Vector3(Left, Ceiling, Front), new Vector3(Right, Ceiling + 0.1f, Back), Lit("#DCE2EB"));
        for (var i = 0; i < 3; i++)
            Slab("Light Strip", root, new Vector3(-1.8f + i * 1.4f, Ceiling - 0.02f, -2.4f), new Vector3(-1.5f + i * 1.4f, Ceiling, 1.6f), Glow("#F4FBFF"));
        Slab("Wall Left", root, new Vector3(Left - 0.1f, 0, Front), new Vector3(Left, Ceiling, DoorAt.Z - 0.6f), wall);
        Slab("Wall Left Back", root, new Vector3(Left - 0.1f, 0, DoorAt.Z + 0.6f), new Vector3(Left, Ceiling, Back), wall);
        Slab("Wall Above Door", root, new Vector3(Left - 0.1f, 2.15f, DoorAt.Z - 0.6f), new Vector3(Left, Ceiling, DoorAt.Z + 0.6f), wall);
        Slab("Wall Right", root, new Vector3(Right, 0, Front), new Vector3(Right + 0.1f, Ceiling, Back), wall);
        Slab("Wall Back", root, new Vector3(Left, 0, Back), new Vector3(Right, Ceiling, Back + 0.1f), wall);
        FrontWall(root, wall, trim);
        for (var i = 0; i < 4; i++)
        {
            var z = Front + 0.8f + i * 1.4f;
            Slab("Rib Left", root, new Vector3(Left, 0, z), new Vector3(Left + 0.08f, Ceiling, z + 0.12f), trim);
            Slab("Rib Right", root, new Vector3(Right - 0.08f, 0, z), new Vector3(Right, Ceiling, z + 0.12f), trim);
        }
        Chair(root);
        Console(root);
        Door(root);
        SuitStand(root);
        return Table(root, tableTexture);
    }

    static void FloorStripes(SceneObject root)
    {
        var stripe = Glow("#E8B923");
        Slab("Floor Stripe", root, new Vector3(-0.55f, 0, -2.9f), new Vector3(-0.5f, 0.005f, 1.8f), stripe);
        Slab("Floor Stripe", root, new Vector3(0.5f, 0, -2.9f), new Vector3(0.55f, 0.005f, 1.8f), stripe);
    }

    /// <summary>The front wall around the window, a thick frame with bolts, and the faint glass.</summary>
    static void FrontWall(SceneObject root, Material wall, Material trim)
    {
        var z0 = Front - 0.1f;
        Slab("Front Left", root, new Vector3(Left, 0, z0), new Vector3(WindowLeft, Ceiling, Front), wall);
        Slab("Front Right", root, new Vector3(WindowRight, 0, z0), new Vector3(Right, Ceiling, Front), wall);
        Slab("Front Below", root, new Vector3(WindowLeft, 0, z0), new Vector3(WindowRight, WindowBottom, Front), wall);
        Slab("Front Above", root, new Vector3(WindowLeft, WindowTop, z0), new Vector3(WindowRight, Ceiling, Front), wall);
        const float t = 0.09f;
        Slab("Frame Bottom", root, new Vector3(WindowLeft - t, WindowBottom - t, Front), new Vector3(WindowRight + t, WindowBottom, Front + 0.12f), trim);
        Slab("Frame Top", root, new Vector3(WindowLeft - t, WindowTop, Front), new Vector3(WindowRight + t, WindowTop + t, Front + 0.12f), trim);
        Slab("Frame Left", root, new Vector3(WindowLeft - t, WindowBottom, Front), new Vector3(WindowLeft, WindowTop, Front + 0.12f), trim);
        Slab("Frame Right", root, new Vector3(WindowRight, WindowBottom, Front), new Vector3(WindowRight + t, WindowTop, Front + 0.12f), trim);
        Slab("Frame Middle", root, new Vector3(-0.03f, WindowBottom, Front - 0.02f), new Vector3(0.03f, WindowTop, Front + 0.06f), trim);
        var bolt = Lit("#9AA7BC");
        foreach (var x in new[] { WindowLeft - 0.045f, WindowRight + 0.045f })
            for (var i = 0; i < 5; i++)
                Part("Bolt", root, MeshFactory.Sphere(0.025f, 12, 6), bolt, new Vector3(x, WindowBottom + 0.1f + i * 0.32f, Front + 0.13f));
        var glass = new Material(new Color(0.6f, 0.8f, 1f, 0.07f)) { Unlit = true, Name = "Window Glass" };
        Slab("Window Glass", root, new Vector3(WindowLeft, WindowBottom, Front - 0.06f), new Vector3(WindowRight, WindowTop, Front - 0.05f), glass);
    }

    /// <summary>The pilot's seat, facing the window: a padded seat and back on a post, with arm rests and a head rest.</summary>
    static void Chair(SceneObject root)
    {
        var chair = SceneObject.Create("Pilot Seat", root);
        chair.Transform.LocalPosition = ChairAt;
        var metal = Lit("#6E7C93");
        var pad = Lit("#F07A32");
        Part("Post", chair, MeshFactory.Cylinder(0.07f, 0.42f, 20), metal, new Vector3(0, 0.21f, 0));
        Part("Foot", chair, MeshFactory.Cylinder(0.32f, 0.04f, 28), metal, new Vector3(0, 0.02f, 0));
        Box("Seat", chair, new Vector3(0.62f, 0.12f, 0.58f), pad, new Vector3(0, 0.48f, 0));
        Box("Back", chair, new Vector3(0.6f, 0.72f, 0.12f), pad, new Vector3(0, 0.88f, 0.3f), new Vector3(-10, 0, 0));
        Box("Head Rest", chair, new Vector3(0.36f, 0.2f, 0.1f), pad, new Vector3(0, 1.34f, 0.37f), new Vector3(-10, 0, 0));
        foreach (var x in new[] { -0.36f, 0.36f })
        {
            Box("Arm Rest", chair, new Vector3(0.08f, 0.06f, 0.5f), metal, new Vector3(x, 0.68f, 0.02f));
            Box("Arm Post", chair, new Vector3(0.05f, 0.2f, 0.05f), metal, new Vector3(x, 0.57f, 0.15f));
        }
    }

    /// <summary>The console before the seat: a sloped desk with screens and rows of lit buttons.</summary>
    static void Console(SceneObject root)
    {
        var body = Lit("#2C3345");
        Slab("Console Body", root, new Vector3(-1.3f, 0, -2.05f), new Vector3(1.3f, 0.78f, -1.25f), body);
        Box("Console Desk", root, new Vector3(2.7f, 0.08f, 0.9f), Lit("#3C455C"), new Vector3(0, 0.86f, -1.62f), new Vector3(18, 0, 0));
        var screen = Glow("#2ED3C6");
        var dark = Glow("#0E2A3A");
        foreach (var x in new[] { -0.85f, 0.85f })
        {
            Box("Screen Rim", root, new Vector3(0.62f, 0.42f, 0.04f), body, new Vector3(x, 1.13f, -1.98f), new Vector3(-20, 0, 0));
            Box("Screen", root, new Vector3(0.54f, 0.34f, 0.01f), dark, new Vector3(x, 1.13f, -1.955f), new Vector3(-20, 0, 0));
            for (var i = 0; i < 4; i++)
                Box("Screen Line", root, new Vector3(0.08f + 0.1f * ((i * 3 + (x > 0 ? 1 : 0)) % 4), 0.025f, 0.01f), screen,
                    new Vector3(x - 0.18f, 1.23f - i * 0.07f, -1.945f + i * 0.025f), new Vector3(-20, 0, 0));
        }
        var lights = new[] { Glow("#FF5A5A"), Glow("#FFD23F"), Glow("#5CE07A"), Glow("#4FA8FF") };
        for (var i = 0; i < 12; i++)
        {
            var x = -1.15f + i * 0.2f;
            if (MathF.Abs(x) < 0.35f) continue;
            Box("Console Light", root, new Vector3(0.09f, 0.03f, 0.07f), lights[i % 4], new Vector3(x, 0.92f, -1.42f), new Vector3(18, 0, 0));
        }
        // The engine start's base: a striped collar the button stands in.
        Part("Engine Collar", root, MeshFactory.Cylinder(0.17f, 0.05f, 32), Lit("#E8B923"), EngineStartAt + new Vector3(0, -0.03f, 0), new Vector3(18, 0, 0));
    }

    /// <summary>The door's frame in the left wall and the sign over it; the leaf that opens is the door's own (<see cref="ShipDoor"/>).</summary>
    static void Door(SceneObject root)
    {
        var door = SceneObject.Create("Door Frame", root);
        door.Transform.LocalPosition = DoorAt;
        var frame = Lit("#5B6B86");
        Box("Door Frame Top", door, new Vector3(0.14f, 0.1f, 1.3f), frame, new Vector3(0.03f, 2.1f, 0));
        Box("Door Frame Front", door, new Vector3(0.14f, 2.15f, 0.1f), frame, new Vector3(0.03f, 1.07f, -0.6f));
        Box("Door Frame Back", door, new Vector3(0.14f, 2.15f, 0.1f), frame, new Vector3(0.03f, 1.07f, 0.6f));
        Box("Door Sign", door, new Vector3(0.01f, 0.12f, 0.5f), Glow("#5CE07A"), new Vector3(0.07f, 2.3f, 0));
    }

    /// <summary>The suit's stand by the left wall: a round plate and a post.</summary>
    static void SuitStand(SceneObject root)
    {
        var metal = Lit("#6E7C93");
        Part("Suit Plate", root, MeshFactory.Cylinder(0.38f, 0.05f, 32), metal, SuitAt + new Vector3(0, 0.025f, 0));
        Part("Suit Post", root, MeshFactory.Cylinder(0.03f, 1.5f, 12), metal, SuitAt + new Vector3(-0.3f, 0.75f, 0));
    }

    /// <summary>The round table with its picture on top; the picture's material is the one the trip's stage dresses.</summary>
    static Material Table(SceneObject root, Texture top)
    {
        var metal = Lit("#6E7C93");
        Part("Table Leg", root, MeshFactory.Cylinder(0.09f, 0.72f, 20), metal, TableAt + new Vector3(0, 0.36f, 0));
        Part("Table Foot", root, MeshFactory.Cylinder(0.34f, 0.04f, 28), metal, TableAt + new Vector3(0, 0.02f, 0));
        Part("Table Rim", root, MeshFactory.Cylinder(0.62f, 0.05f, 48), Lit("#3C455C"), TableAt + new Vector3(0, 0.73f, 0));
        var picture = new Material(top) { Unlit = true, Name = "Table" };
        Part("Table Top", root, MeshFactory.Cylinder(0.56f, 0.012f, 48), picture, TableAt + new Vector3(0, 0.76f, 0));
        return picture;
    }
}
