using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// The countries room: out in a summer sky, a striped hot-air balloon with a waving child in its
/// basket floats over rolling green hills with a village, a second balloon far behind. Clouds drift,
/// birds flap across and the balloons bob. The balloon hangs high in the frame, where the menu's
/// panels leave the view open.
/// </summary>
public static class BalloonRoom
{
    public const string Name = RoomElements.SceneObjects.Room_baloon;

    public static readonly Color Background = Color.FromHex("#6EC3F2");
    public static readonly Vector3 CameraPosition = new(0, 3.2f, 17f);
    public static readonly Vector3 CameraTarget = new(0, 5.6f, 0);
    /// <summary>The vertical field of view the pose was framed for.</summary>
    public const float FieldOfView = 50f;

    /// <summary>High summer sun from the upper left, and a bright sky fill so the shadowed sides stay soft.</summary>
    public static void ApplyLighting()
    {
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.8f, -0.55f));
        RenderSettings.SunColor = new Color(0.6f, 0.57f, 0.48f);
        RenderSettings.Ambient = new Color(0.55f, 0.6f, 0.68f);
        RenderSettings.Sky = null;
    }

    // Painted once a process, ahead of the build where the boot screen asks for it (PaintAhead).
    static readonly Lazy<Texture> meadow = new(() => PatchTexture.Generate(Color.FromHex("#8FD36B"), Color.FromHex("#A6DE78"), Color.FromHex("#FFF27A"), seed: 21, scale: 8f));

    /// <summary>Paints the room's big pictures; safe on any thread.</summary>
    public static void PaintAhead() => _ = meadow.Value;

    public static SceneObject Build(SceneObject? parent = null)
    {
        var room = SceneObject.Create(Name, parent);
        Sky(room);
        Sun(room, new Vector3(-25f, 24f, -40f));
        Countryside(room);

        Balloon(room, "Balloon", new Vector3(3.2f, 8.1f, 1f), 1.15f, new[] { "#FF6B6B", "#FFD93D" }, withChild: true, phase: 0f);
        Balloon(room, "Far Balloon", new Vector3(-9f, 10.5f, -18f), 0.8f, new[] { "#6EC6F5", "#FFFFFF", "#7BD389", "#FFFFFF" }, withChild: false, phase: 2.5f);

        Cloud(room, new Vector3(-7f, 11.5f, -6f), 1.2f, 0.15f);
        Cloud(room, new Vector3(9f, 13f, -10f), 1.4f, 0.12f);
        Cloud(room, new Vector3(-2f, 14.5f, -22f), 1.8f, 0.1f);
        Cloud(room, new Vector3(14f, 7.5f, -26f), 1.6f, 0.08f);
        Cloud(room, new Vector3(-18f, 6.5f, -30f), 2f, 0.07f);

        Birds.Flock(room, new Vector3(-4f, 12f, -3f), Paint.Matte("#4A4E7A"), 0.5f);
        return room;
    }

    static void Sky(SceneObject room)
    {
        var sky = SkyGradientTexture.Generate(new (float, Color)[]
        {
            (0f, Color.FromHex("#4FB2EE")), (0.55f, Color.FromHex("#9ED8F7")), (0.85f, Color.FromHex("#E6F7FF")), (1f, Color.FromHex("#FFF6DE")),
        });
        Part.Box("Sky", room, Paint.Backdrop(sky), new Vector3(0, 30, -60), new Vector3(220, 90, 1));
    }

    /// <summary>A soft yellow sun in a haze of light.</summary>
    static void Sun(SceneObject room, Vector3 at)
    {
        var sun = Part.Group("Sun", room, at);
        Part.Ball("Sun Disc", sun, Paint.Glow("#FFE45C"), Vector3.Zero, new Vector3(5f));
        Part.Box("Sun Haze", sun, Paint.Halo(GlowTexture.Generate(), "#FFF3A8", 0.9f), new Vector3(0, 0, -3f), new Vector3(16f, 16f, 0.01f));
    }

    /// <summary>Meadow and hills in three greens, trees dotted about and a little village.</summary>
    static void Countryside(SceneObject room)
    {
        var land = Part.Group("Countryside", room, Vector3.Zero);
        Part.Box("Meadow", land, Paint.Printed(meadow.Value), new Vector3(0, -0.5f, -20), new Vector3(160, 1, 80));

        var far = Paint.Matte("#A7DB8F");
        var middle = Paint.Matte("#86CC6E");
        var near = Paint.Matte("#6DBE5A");
        Part.Ball("Hill", land, far, new Vector3(-22, -2, -42), new Vector3(50, 18, 20));
        Part.Ball("Hill", land, far, new Vector3(24, -3, -45), new Vector3(60, 20, 22));
        Part.Ball("Hill", land, middle, new Vector3(-14, -2.5f, -22), new Vector3(34, 11, 16));
        Part.Ball("Hill", land, middle, new Vector3(16, -3, -25), new Vector3(36, 12, 16));
        Part.Ball("Hill", land, near, new Vector3(-4, -3.5f, -10), new Vector3(30, 8, 12));
        Part.Ball("Hill", land, near, new Vector3(22, -4, -8), new Vector3(26, 9, 12));

        var trunk = Paint.Matte("#A8713F");
        var leaves = Paint.Matte("#4FAF4A");
        var pine = Paint.Matte("#3E9E57");
        RoundTree(land, trunk, leaves, new Vector3(-11, 2.3f, -16), 1.4f);
        RoundTree(land, trunk, leaves, new Vector3(-8, 1.6f, -13), 1f);
        RoundTree(land, trunk, leaves, new Vector3(12, 1.8f, -14), 1.3f);
        PineTree(land, trunk, pine, new Vector3(-16, 1.6f, -15), 1.2f);
        PineTree(land, trunk, pine, new Vector3(7, 1.2f, -12), 1f);
        PineTree(land, trunk, pine, new Vector3(18, 2.2f, -20), 1.5f);

        House(land, new Vector3(-1.5f, 0.6f, -9.5f), "#FFF1C9", "#FF7A7A", 0);
        House(land, new Vector3(2.6f, 0.35f, -8f), "#FFD6E0", "#6EC6F5", -15);
        House(land, new Vector3(-5.5f, 0.85f, -11.5f), "#D8F0FF", "#FF9F5A", 20);
    }

    static void RoundTree(SceneObject land, Material trunk, Material leaves, Vector3 at, float size)
    {
        var tree = Part.Group("Tree", land, at, scale: size);
        Part.Rod("Tree Trunk", tree, trunk, new Vector3(0, 0.5f, 0), new Vector3(0.3f, 1f, 0.3f));
        Part.Ball("Tree Crown", tree, leaves, new Vector3(0, 1.5f, 0), new Vector3(1.5f, 1.4f, 1.5f));
    }

    static void PineTree(SceneObject land, Material trunk, Material needles, Vector3 at, float size)
    {
        var tree = Part.Group("Pine", land, at, scale: size);
        Part.Rod("Pine Trunk", tree, trunk, new Vector3(0, 0.3f, 0), new Vector3(0.25f, 0.6f, 0.25f));
        Part.Cone("Pine Crown", tree, needles, new Vector3(0, 1.5f, 0), new Vector3(1.3f, 2.2f, 1.3f));
    }

    /// <summary>A cottage: walls, a pitched roof, a door, a window and a chimney.</summary>
    static void House(SceneObject land, Vector3 at, string walls, string roof, float turn)
    {
        var house = Part.Group("House", land, at, new Vector3(0, turn, 0));
        Part.Box("House Walls", house, Paint.Matte(walls), new Vector3(0, 0.5f, 0), new Vector3(1.4f, 1f, 1f));
        // The prism's lower corners sit a quarter of its scale below its middle; this puts them on the wall tops.
        Part.Add("House Roof", house, Shapes.Prism, Paint.Matte(roof), new Vector3(0, 1f + 0.25f * 1.1f, 0), new Vector3(1.1f, 1.6f, 1.35f), new Vector3(0, 0, 90));
        Part.Box("House Door", house, Paint.Matte("#A8713F"), new Vector3(-0.3f, 0.3f, 0.51f), new Vector3(0.28f, 0.5f, 0.02f));
        Part.Box("House Window", house, Paint.Matte("#8FD3F4"), new Vector3(0.3f, 0.55f, 0.51f), new Vector3(0.3f, 0.28f, 0.02f));
        Part.Box("House Chimney", house, Paint.Matte(roof), new Vector3(0.4f, 1.45f, -0.15f), new Vector3(0.18f, 0.5f, 0.18f));
    }

    /// <summary>
    /// A hot-air balloon: the striped envelope (a tall ball with a cone under it narrowing to the mouth),
    /// a burner glowing orange, four ropes and a wicker basket with sandbags. The big one carries a child
    /// waving to whoever looks at the menu.
    /// </summary>
    static void Balloon(SceneObject room, string name, Vector3 at, float size, string[] gores, bool withChild, float phase)
    {
        var balloon = Part.Group(name, room, at, scale: size);
        var bob = balloon.AddComponent<Bobbing>();
        bob.height = 0.35f;
        bob.period = 6f;
        bob.phase = phase;
        bob.rockDegrees = 2.5f;

        var stripes = Paint.Printed(StripeTexture.Generate(gores.Select(Color.FromHex).ToArray(), 12));
        Part.Ball("Envelope", balloon, stripes, new Vector3(0, 1.2f, 0), new Vector3(4.4f, 4.6f, 4.4f));
        Part.Add("Envelope Skirt", balloon, Shapes.Frustum, stripes, new Vector3(0, -0.5f, 0), new Vector3(3.3f, 2.3f, 3.3f), new Vector3(180, 0, 0));
        Part.Rod("Mouth", balloon, Paint.Matte("#C98A4B"), new Vector3(0, -1.68f, 0), new Vector3(0.9f, 0.12f, 0.9f));
        var flame = Paint.Glow("#FFB84D");
        Part.Cone("Burner Flame", balloon, flame, new Vector3(0, -1.9f, 0), new Vector3(0.28f, 0.4f, 0.28f), new Vector3(180, 0, 0));
        var flicker = balloon.AddComponent<Twinkle>();
        flicker.material = flame;
        flicker.bright = Color.FromHex("#FFE066");
        flicker.dim = Color.FromHex("#FF8A3D");
        flicker.period = 0.7f;

        var rope = Paint.Matte("#8A6A4A");
        const float top = -1.68f, rim = -3.1f, half = 0.42f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Part.Line("Rope", balloon, rope, new Vector3(x * 0.3f, top, z * 0.3f), new Vector3(x * half, rim, z * half), 0.035f);

        var wicker = Paint.Matte("#D9A05B");
        Part.Box("Basket", balloon, wicker, new Vector3(0, rim - 0.38f, 0), new Vector3(1f, 0.76f, 1f));
        Part.Box("Basket Rim", balloon, Paint.Matte("#B07A3E"), new Vector3(0, rim, 0), new Vector3(1.08f, 0.1f, 1.08f));
        var sand = Paint.Matte("#F2E3B3");
        Part.Ball("Sandbag", balloon, sand, new Vector3(-0.56f, rim - 0.45f, 0.2f), new Vector3(0.2f, 0.26f, 0.2f));
        Part.Ball("Sandbag", balloon, sand, new Vector3(0.56f, rim - 0.5f, -0.1f), new Vector3(0.2f, 0.26f, 0.2f));

        if (withChild) Child(balloon, new Vector3(0.15f, rim, 0.1f));
    }

    /// <summary>A child looking over the basket's rim, one arm waving.</summary>
    static void Child(SceneObject balloon, Vector3 rim)
    {
        var child = Part.Group("Child", balloon, rim);
        var shirt = Paint.Matte("#6EC6F5");
        var skin = Paint.Matte("#F6C9A0");
        Part.Ball("Child Body", child, shirt, new Vector3(0, 0.08f, 0), new Vector3(0.36f, 0.4f, 0.3f));
        Part.Ball("Child Head", child, skin, new Vector3(0, 0.42f, 0), new Vector3(0.32f));
        Part.Ball("Child Hair", child, Paint.Matte("#8A4B2A"), new Vector3(0, 0.5f, -0.03f), new Vector3(0.34f, 0.22f, 0.32f));
        var shoulder = Part.Group("Child Arm", child, new Vector3(0.17f, 0.18f, 0), new Vector3(0, 0, -35));
        Part.Ball("Child Hand", shoulder, skin, new Vector3(0, 0.3f, 0), new Vector3(0.11f));
        Part.Rod("Child Sleeve", shoulder, shirt, new Vector3(0, 0.14f, 0), new Vector3(0.1f, 0.28f, 0.1f));
        var wave = shoulder.AddComponent<Swing>();
        wave.axis = Vector3.UnitZ;
        wave.degrees = 25f;
        wave.period = 1.2f;
    }

    /// <summary>A puffy cloud of five balls, lit so it has a soft belly, drifting with the wind.</summary>
    static void Cloud(SceneObject room, Vector3 at, float size, float speed)
    {
        var cloud = Part.Group("Cloud", room, at, scale: size);
        var white = Paint.Matte("#FFFFFF");
        Part.Ball("Cloud Puff", cloud, white, new Vector3(0, 0, 0), new Vector3(2.4f, 1.8f, 1.6f));
        Part.Ball("Cloud Puff", cloud, white, new Vector3(-1.4f, -0.3f, 0.1f), new Vector3(1.8f, 1.3f, 1.3f));
        Part.Ball("Cloud Puff", cloud, white, new Vector3(1.5f, -0.25f, 0), new Vector3(2f, 1.4f, 1.4f));
        Part.Ball("Cloud Puff", cloud, white, new Vector3(0.7f, 0.6f, -0.1f), new Vector3(1.6f, 1.4f, 1.3f));
        Part.Ball("Cloud Puff", cloud, white, new Vector3(-0.6f, 0.45f, 0.2f), new Vector3(1.3f, 1.1f, 1.1f));
        // Far clouds need a wider loop than near ones to turn round out of sight, even on a wide window.
        var halfView = (CameraPosition.Z - at.Z) * MathF.Tan(FieldOfView / 2 * MathF.PI / 180f) * 2.4f;
        var drift = cloud.AddComponent<Drift>();
        drift.speed = speed;
        drift.minX = -halfView - 4f * size;
        drift.maxX = halfView + 4f * size;
    }
}
