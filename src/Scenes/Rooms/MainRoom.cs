using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Art;
using Playroom.Scenes.Art.Maps;
using Playroom.Scenes.Props;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// The plain menu room: a sunny corner of a child's bedroom with a spinning globe on the desk under
/// the window, a world map and bunting on the wall, a bookshelf, a bed with a teddy, toys on the rug
/// and a toy aeroplane circling on a string. The menu's panels cover the lower part of the view, so
/// everything that tells the story (window, globe, map, bunting, aeroplane) sits high in the frame.
/// </summary>
public static class MainRoom
{
    public const string Name = RoomElements.SceneObjects.Room_main;

    /// <summary>Shows above the two walls, where it reads as a warm ceiling.</summary>
    public static readonly Color Background = Color.FromHex("#FCE9D2");
    public static readonly Vector3 CameraPosition = new(2.2f, 3.0f, 6.8f);
    public static readonly Vector3 CameraTarget = new(-0.5f, 2.8f, -2f);
    /// <summary>The vertical field of view the pose was framed for.</summary>
    public const float FieldOfView = 50f;

    /// <summary>Warm daylight through the window and a generous fill, so nothing in the room goes dark.</summary>
    public static void ApplyLighting()
    {
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.7f));
        RenderSettings.SunColor = new Color(0.47f, 0.45f, 0.4f);
        RenderSettings.Ambient = new Color(0.67f, 0.66f, 0.7f);
        RenderSettings.Sky = null;
    }

    // The floor and the walls are the same in every language: painted once a process, ahead of the
    // build where the boot screen asks for it (PaintAhead).
    static readonly Lazy<Texture> planks = new(() => PlankTexture.Generate(Color.FromHex("#E8B982"), boards: 14));
    static readonly Lazy<Texture> wallpaper = new(() => WallpaperTexture.Generate(Color.FromHex("#A9DCF3"), Color.FromHex("#CDEEFC"), 13.4f / 8f));
    static readonly Lazy<Texture> stripes = new(() => StripeTexture.Generate(new[] { Color.FromHex("#CFF5D8"), Color.FromHex("#E6FAEA") }, 16));

    /// <summary>Paints the room's pictures that do not change with the language; safe on any thread.</summary>
    public static void PaintAhead()
    {
        _ = planks.Value;
        _ = wallpaper.Value;
        _ = stripes.Value;
    }

    public static SceneObject Build(SceneObject? parent = null)
    {
        var room = SceneObject.Create(Name, parent);
        foreach (var _ in Furnish(room)) { }
        return room;
    }

    /// <summary>Fills <paramref name="room"/> a few pieces of furniture at a time, for a build spread over frames.</summary>
    public static IEnumerable Furnish(SceneObject room)
    {
        // The globe and the wall map print the world in the app's language. They are painted on
        // worker threads while the floor, the walls and the window are built; a sliced build waits
        // for them (yield return the task) without holding up a frame.
        var language = WorldMapFiles.AppLocaleCode;
        var wallMap = Task.Run(() => WallMapTexture.Generate(WorldMapFiles.PoliticalIn(language)));
        var earth = Task.Run(() => EarthTexture.Generate(WorldMapFiles.PoliticalIn(language)));
        FloorAndWalls(room);
        yield return null;
        Rug(room, new Vector3(0.4f, 0, 0.8f));
        Window(room, new Vector3(-2.2f, 3.7f, -3.98f));
        yield return wallMap;
        WallMap(room, new Vector3(2.3f, 3.9f, -3.97f), wallMap.GetAwaiter().GetResult());
        Bunting(room, new Vector3(-4.9f, 6.3f, -3.9f), new Vector3(5.9f, 6.3f, -3.9f));
        yield return earth;
        Desk(room, new Vector3(-1.6f, 0, -3.25f), earth.GetAwaiter().GetResult());
        yield return null;
        Bookshelf(room, new Vector3(4.55f, 0, -3.62f));
        Bed(room, new Vector3(-3.95f, 0, -2.2f));
        Beanbag(room, new Vector3(3.6f, 0, 0.6f));
        Blocks(room, new Vector3(1.1f, 0, 1.5f));
        Part.Ball("Beach Ball", room, Paint.Printed(BeachBall()), new Vector3(-0.9f, 0.32f, 1.8f), new Vector3(0.64f), new Vector3(20, 30, 0));
        ToyPlane(room, new Vector3(0.6f, 7.5f, -0.6f));
        yield return null;
        TalkingKids.AddTo(room, CameraPosition);
    }

    static void FloorAndWalls(SceneObject room)
    {
        // The room is open to the right and front, where the camera stands; the back wall runs on past the
        // right edge of the view so a wide window never shows its end.
        Part.Box("Floor", room, Paint.Printed(planks.Value), new Vector3(1.5f, -0.1f, 1), new Vector3(13, 0.2f, 12));
        Part.Box("Back Wall", room, Paint.Printed(wallpaper.Value), new Vector3(1.5f, 4, -4.1f), new Vector3(13.4f, 8, 0.2f));
        Part.Box("Left Wall", room, Paint.Printed(stripes.Value), new Vector3(-5.1f, 4, 1), new Vector3(0.2f, 8, 12.4f));
        var skirting = Paint.Matte("#FFFFFF");
        Part.Box("Back Skirting", room, skirting, new Vector3(1.5f, 0.12f, -3.97f), new Vector3(13.2f, 0.24f, 0.06f));
        Part.Box("Left Skirting", room, skirting, new Vector3(-4.97f, 0.12f, 1), new Vector3(0.06f, 0.24f, 12.2f));
    }

    /// <summary>A round rug of three rings, like the ones that show the steps of a hopscotch game.</summary>
    static void Rug(SceneObject room, Vector3 at)
    {
        var rug = Part.Group("Rug", room, at);
        Part.Rod("Rug Outer", rug, Paint.Matte("#F7A6B9"), new Vector3(0, 0.01f, 0), new Vector3(4.8f, 0.02f, 4.8f));
        Part.Rod("Rug Middle", rug, Paint.Matte("#FFE08A"), new Vector3(0, 0.02f, 0), new Vector3(3.4f, 0.02f, 3.4f));
        Part.Rod("Rug Inner", rug, Paint.Matte("#9FD9F0"), new Vector3(0, 0.03f, 0), new Vector3(1.9f, 0.02f, 1.9f));
    }

    /// <summary>A sash window onto a bright morning: sky, sun and clouds, a white frame, a sill and swaying curtains.</summary>
    static void Window(SceneObject room, Vector3 at)
    {
        var window = Part.Group("Window", room, at);
        var sky = SkyGradientTexture.Generate(new (float, Color)[]
        {
            (0f, Color.FromHex("#5DBBF2")), (0.7f, Color.FromHex("#BFE9FF")), (0.71f, Color.FromHex("#9EDC8A")), (1f, Color.FromHex("#6CC267")),
        });
        Part.Box("Sky", window, Paint.Backdrop(sky), Vector3.Zero, new Vector3(2.4f, 2f, 0.02f));
        Part.Ball("Sun", window, Paint.Glow("#FFE066"), new Vector3(-0.62f, 0.5f, 0.02f), new Vector3(0.46f, 0.46f, 0.02f));
        Part.Box("Sun Halo", window, Paint.Halo(GlowTexture.Generate(64), "#FFF4B0"), new Vector3(-0.62f, 0.5f, 0.015f), new Vector3(1f, 1f, 0.005f));
        var cloud = Paint.Glow("#FFFFFF");
        Part.Ball("Cloud", window, cloud, new Vector3(0.45f, 0.45f, 0.02f), new Vector3(0.55f, 0.34f, 0.02f));
        Part.Ball("Cloud", window, cloud, new Vector3(0.72f, 0.52f, 0.02f), new Vector3(0.45f, 0.4f, 0.02f));
        Part.Ball("Cloud", window, cloud, new Vector3(0.3f, -0.15f, 0.02f), new Vector3(0.4f, 0.22f, 0.02f));

        var white = Paint.Matte("#FFFFFF");
        Part.Box("Frame Top", window, white, new Vector3(0, 1.06f, 0.05f), new Vector3(2.64f, 0.12f, 0.14f));
        Part.Box("Frame Bottom", window, white, new Vector3(0, -1.06f, 0.05f), new Vector3(2.64f, 0.12f, 0.14f));
        Part.Box("Frame Left", window, white, new Vector3(-1.26f, 0, 0.05f), new Vector3(0.12f, 2.24f, 0.14f));
        Part.Box("Frame Right", window, white, new Vector3(1.26f, 0, 0.05f), new Vector3(0.12f, 2.24f, 0.14f));
        Part.Box("Glazing Bar Upright", window, white, new Vector3(0, 0, 0.04f), new Vector3(0.07f, 2f, 0.08f));
        Part.Box("Glazing Bar Across", window, white, new Vector3(0, 0.05f, 0.04f), new Vector3(2.4f, 0.07f, 0.08f));
        Part.Box("Sill", window, white, new Vector3(0, -1.16f, 0.17f), new Vector3(2.95f, 0.09f, 0.36f));

        Part.Rod("Curtain Pole", window, Paint.Matte("#C98A4B"), new Vector3(0, 1.3f, 0.18f), new Vector3(0.06f, 3.7f, 0.06f), new Vector3(0, 0, 90));
        var curtain = Paint.Matte("#F7A6B9");
        Curtain(window, curtain, new Vector3(-1.5f, 1.28f, 0.2f), 0f);
        Curtain(window, curtain, new Vector3(1.5f, 1.28f, 0.2f), 1.7f);
    }

    /// <summary>Hangs from the pole and stirs in the draught from the window.</summary>
    static void Curtain(SceneObject window, Material cloth, Vector3 top, float phase)
    {
        var hook = Part.Group("Curtain", window, top);
        Part.Box("Curtain Cloth", hook, cloth, new Vector3(0, -1.3f, 0), new Vector3(0.7f, 2.6f, 0.06f));
        var sway = hook.AddComponent<Swing>();
        sway.axis = Vector3.UnitX;
        sway.degrees = 3f;
        sway.period = 5f;
        sway.phase = phase;
    }

    /// <summary>A framed map of the same world the globe shows.</summary>
    static void WallMap(SceneObject room, Vector3 at, Texture picture)
    {
        var map = Part.Group("Wall Map", room, at);
        Part.Box("Map Frame", map, Paint.Matte("#C98A4B"), Vector3.Zero, new Vector3(2.8f, 1.5f, 0.05f));
        Part.Box("Map", map, Paint.Printed(picture), new Vector3(0, 0, 0.035f), new Vector3(2.6f, 1.3f, 0.02f));
    }

    /// <summary>Party flags on a string sagging across the wall.</summary>
    static void Bunting(SceneObject room, Vector3 from, Vector3 to)
    {
        var bunting = Part.Group("Bunting", room, Vector3.Zero);
        const float sag = 0.45f;
        Vector3 Along(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4 * t * (1 - t), 0);
        var cord = Paint.Matte("#8A6A9E");
        const int segments = 3;
        for (var i = 0; i < segments; i++)
            Part.Line("Bunting Cord", bunting, cord, Along((float)i / segments), Along((float)(i + 1) / segments), 0.03f);
        var flags = new[] { "#FF7A7A", "#FFC94D", "#7BD389", "#6EC6F5", "#B99AF0" }.Select(Paint.Matte).ToArray();
        const int count = 9;
        for (var i = 0; i < count; i++)
        {
            var p = Along((i + 0.5f) / count);
            // A flattened cone seen from the front is a triangle; turned over it hangs point down.
            Part.Cone("Flag", bunting, flags[i % flags.Length], p - new Vector3(0, 0.26f, 0), new Vector3(0.5f, 0.55f, 0.03f), new Vector3(0, 0, 180));
        }
    }

    static void Desk(SceneObject room, Vector3 at, Texture earth)
    {
        var desk = Part.Group("Desk", room, at);
        var wood = Paint.Matte("#F6C36B");
        var dark = Paint.Matte("#D9954A");
        Part.Box("Desk Top", desk, wood, new Vector3(0, 1.0f, 0), new Vector3(2.7f, 0.1f, 1.1f));
        foreach (var (x, z) in new[] { (-1.25f, -0.45f), (1.25f, -0.45f), (-1.25f, 0.45f), (1.25f, 0.45f) })
            Part.Box("Desk Leg", desk, dark, new Vector3(x, 0.475f, z), new Vector3(0.1f, 0.95f, 0.1f));
        Part.Box("Drawer", desk, wood, new Vector3(0.75f, 0.76f, 0), new Vector3(0.9f, 0.38f, 1.0f));
        Part.Ball("Drawer Knob", desk, Paint.Matte("#FF7A7A"), new Vector3(0.75f, 0.76f, 0.52f), new Vector3(0.1f));
        Globe(desk, new Vector3(-0.45f, 1.05f, 0.05f), earth);
        DeskLamp(desk, new Vector3(0.95f, 1.05f, -0.2f));
        PencilCup(desk, new Vector3(0.45f, 1.05f, 0.25f));
    }

    /// <summary>A classroom globe: a round foot, a stem, a half ring along a meridian and the Earth turning on its tilted axis.</summary>
    static void Globe(SceneObject desk, Vector3 at, Texture picture)
    {
        var stand = Part.Group("Globe Stand", desk, at);
        var brass = Paint.Matte("#5B5EA6");
        Part.Rod("Globe Foot", stand, brass, new Vector3(0, 0.04f, 0), new Vector3(0.5f, 0.08f, 0.5f));
        Part.Rod("Globe Stem", stand, brass, new Vector3(0, 0.2f, 0), new Vector3(0.07f, 0.3f, 0.07f));

        const float radius = 0.5f;
        var tilt = Part.Group("Globe", stand, new Vector3(0, 0.35f + radius + 0.06f, 0), new Vector3(0, 0, 23.5f));
        Part.Rod("Globe Axis", tilt, brass, Vector3.Zero, new Vector3(0.03f, 2 * radius + 0.2f, 0.03f));
        var earth = Part.Ball("Earth", tilt, Paint.Printed(picture), Vector3.Zero, new Vector3(2 * radius));
        earth.AddComponent<Spinner>().degreesPerSecond = 18f;

        var ring = Part.Group("Meridian", tilt, Vector3.Zero, new Vector3(0, -40, 0));
        const int pieces = 5;
        const float ringRadius = radius + 0.05f;
        for (var i = 0; i < pieces; i++)
        {
            float a0 = -MathF.PI / 2 + MathF.PI * i / pieces, a1 = -MathF.PI / 2 + MathF.PI * (i + 1) / pieces;
            Part.Line("Meridian Piece", ring, brass,
                new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * ringRadius, new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * ringRadius, 0.035f);
        }
    }

    /// <summary>A bendy reading lamp leaning towards the globe, its bulb breathing a warm glow.</summary>
    static void DeskLamp(SceneObject desk, Vector3 at)
    {
        var lamp = Part.Group("Desk Lamp", desk, at);
        var body = Paint.Matte("#7BD389");
        Part.Rod("Lamp Base", lamp, body, new Vector3(0, 0.03f, 0), new Vector3(0.36f, 0.06f, 0.36f));
        var head = new Vector3(-0.2f, 0.95f, 0.1f);
        Part.Line("Lamp Arm", lamp, body, new Vector3(0, 0.05f, 0), head, 0.05f);
        Part.Add("Lamp Shade", lamp, Shapes.Frustum, body, head - new Vector3(0.04f, 0.1f, 0), new Vector3(0.42f, 0.3f, 0.42f), new Vector3(0, 0, 18));
        var bulb = Paint.Glow("#FFF3B0");
        Part.Ball("Lamp Bulb", lamp, bulb, head - new Vector3(0.08f, 0.26f, 0), new Vector3(0.16f));
        var warm = Paint.Halo(GlowTexture.Generate(64), "#FFD84D", 0.3f);
        Part.Box("Lamp Glow", lamp, warm, head - new Vector3(0.09f, 0.28f, -0.1f), new Vector3(0.7f, 0.7f, 0.005f));
        var breathe = lamp.AddComponent<Twinkle>();
        breathe.material = warm;
        breathe.bright = Color.FromHex("#FFD84D").WithAlpha(0.8f);
        breathe.dim = Color.FromHex("#FFD84D").WithAlpha(0.45f);
        breathe.period = 3.5f;
    }

    static void PencilCup(SceneObject desk, Vector3 at)
    {
        var cup = Part.Group("Pencil Cup", desk, at);
        Part.Rod("Cup", cup, Paint.Matte("#6EC6F5"), new Vector3(0, 0.11f, 0), new Vector3(0.16f, 0.22f, 0.16f));
        Part.Rod("Pencil", cup, Paint.Matte("#FF7A7A"), new Vector3(-0.03f, 0.26f, 0), new Vector3(0.03f, 0.36f, 0.03f), new Vector3(0, 0, 10));
        Part.Rod("Pencil", cup, Paint.Matte("#FFC94D"), new Vector3(0.03f, 0.25f, 0.02f), new Vector3(0.03f, 0.34f, 0.03f), new Vector3(8, 0, -9));
    }

    /// <summary>Three shelves of books in bright spines, the odd one leaning, and a toy on the top shelf.</summary>
    static void Bookshelf(SceneObject room, Vector3 at)
    {
        var shelf = Part.Group("Bookshelf", room, at);
        var wood = Paint.Matte("#FFFFFF");
        const float width = 1.8f, height = 3.0f, depth = 0.55f;
        Part.Box("Shelf Back", shelf, Paint.Matte("#FFD6E0"), new Vector3(0, height / 2, -depth / 2 + 0.02f), new Vector3(width, height, 0.04f));
        Part.Box("Shelf Side", shelf, wood, new Vector3(-width / 2, height / 2, 0), new Vector3(0.08f, height, depth));
        Part.Box("Shelf Side", shelf, wood, new Vector3(width / 2, height / 2, 0), new Vector3(0.08f, height, depth));
        var levels = new[] { 0.06f, 1.02f, 1.98f, 2.96f };
        foreach (var y in levels)
            Part.Box("Shelf Board", shelf, wood, new Vector3(0, y, 0), new Vector3(width, 0.08f, depth));

        var spines = new[] { "#FF7A7A", "#FFC94D", "#7BD389", "#6EC6F5", "#B99AF0", "#FF9F5A" }.Select(Paint.Matte).ToArray();
        var random = new Random(4);
        for (var level = 0; level < 3; level++)
        {
            var x = -width / 2 + 0.1f;
            // The top shelf keeps room for a toy at its right end.
            var end = level == 2 ? 0.15f : width / 2 - 0.12f;
            var books = 0;
            while (true)
            {
                var w = 0.14f + 0.08f * (float)random.NextDouble();
                if (x + w > end) break;
                var h = 0.58f + 0.22f * (float)random.NextDouble();
                var leaning = level == 1 && books == 4;
                Part.Box("Book", shelf, spines[random.Next(spines.Length)],
                    new Vector3(x + w / 2 + (leaning ? 0.12f : 0), levels[level] + 0.04f + h / 2 - (leaning ? 0.02f : 0), 0.02f),
                    new Vector3(w, h, 0.4f), leaning ? new Vector3(0, 0, -16) : default);
                x += w + 0.015f + (leaning ? 0.25f : 0);
                books++;
            }
        }
        // A little toy rocket, waiting for the night room.
        var rocket = Part.Group("Toy Rocket", shelf, new Vector3(0.5f, levels[2] + 0.04f, 0));
        Part.Rod("Toy Rocket Body", rocket, Paint.Matte("#FFFFFF"), new Vector3(0, 0.3f, 0), new Vector3(0.22f, 0.5f, 0.22f));
        Part.Cone("Toy Rocket Nose", rocket, spines[0], new Vector3(0, 0.67f, 0), new Vector3(0.22f, 0.24f, 0.22f));
    }

    /// <summary>A bed in the corner, its blanket turned down, a teddy sitting up on it.</summary>
    static void Bed(SceneObject room, Vector3 at)
    {
        var bed = Part.Group("Bed", room, at);
        var wood = Paint.Matte("#F6C36B");
        Part.Box("Bed Frame", bed, wood, new Vector3(0, 0.22f, 0), new Vector3(1.8f, 0.44f, 3.1f));
        Part.Box("Mattress", bed, Paint.Matte("#FFFFFF"), new Vector3(0, 0.56f, 0), new Vector3(1.7f, 0.24f, 3.0f));
        Part.Box("Blanket", bed, Paint.Matte("#8FB8F5"), new Vector3(0, 0.6f, 0.5f), new Vector3(1.78f, 0.26f, 2.05f));
        Part.Ball("Pillow", bed, Paint.Matte("#FFF2C2"), new Vector3(0, 0.8f, -1.05f), new Vector3(1.1f, 0.26f, 0.6f));
        Part.Box("Headboard", bed, wood, new Vector3(0, 0.7f, -1.57f), new Vector3(1.9f, 1.4f, 0.12f));
        Part.Rod("Headboard Top", bed, wood, new Vector3(0, 1.4f, -1.57f), new Vector3(1.9f, 0.12f, 0.9f), new Vector3(90, 0, 0));
        Part.Box("Footboard", bed, wood, new Vector3(0, 0.45f, 1.57f), new Vector3(1.9f, 0.9f, 0.12f));
        Teddy(bed, new Vector3(0.25f, 0.72f, -0.55f));
    }

    static void Teddy(SceneObject bed, Vector3 at)
    {
        var teddy = Part.Group("Teddy", bed, at, new Vector3(0, 30, 0));
        var fur = Paint.Matte("#C98A4B");
        var light = Paint.Matte("#F2CF9A");
        var eye = Paint.Matte("#3B2C2A");
        Part.Ball("Teddy Body", teddy, fur, new Vector3(0, 0.25f, 0), new Vector3(0.46f, 0.5f, 0.4f));
        Part.Ball("Teddy Head", teddy, fur, new Vector3(0, 0.64f, 0), new Vector3(0.38f));
        Part.Ball("Teddy Ear", teddy, fur, new Vector3(-0.15f, 0.8f, 0), new Vector3(0.14f, 0.14f, 0.08f));
        Part.Ball("Teddy Ear", teddy, fur, new Vector3(0.15f, 0.8f, 0), new Vector3(0.14f, 0.14f, 0.08f));
        Part.Ball("Teddy Muzzle", teddy, light, new Vector3(0, 0.6f, 0.16f), new Vector3(0.17f, 0.12f, 0.12f));
        Part.Ball("Teddy Nose", teddy, eye, new Vector3(0, 0.63f, 0.22f), new Vector3(0.06f, 0.045f, 0.04f));
        Part.Ball("Teddy Eye", teddy, eye, new Vector3(-0.07f, 0.7f, 0.16f), new Vector3(0.05f));
        Part.Ball("Teddy Eye", teddy, eye, new Vector3(0.07f, 0.7f, 0.16f), new Vector3(0.05f));
        Part.Ball("Teddy Arm", teddy, fur, new Vector3(-0.22f, 0.3f, 0.05f), new Vector3(0.14f, 0.32f, 0.14f), new Vector3(0, 0, -25));
        Part.Ball("Teddy Arm", teddy, fur, new Vector3(0.22f, 0.3f, 0.05f), new Vector3(0.14f, 0.32f, 0.14f), new Vector3(0, 0, 25));
        Part.Ball("Teddy Leg", teddy, fur, new Vector3(-0.13f, 0.07f, 0.16f), new Vector3(0.17f, 0.16f, 0.3f));
        Part.Ball("Teddy Leg", teddy, fur, new Vector3(0.13f, 0.07f, 0.16f), new Vector3(0.17f, 0.16f, 0.3f));
    }

    static void Beanbag(SceneObject room, Vector3 at)
    {
        // One soft lump, taller at the back where a child leans into it.
        Part.Ball("Beanbag", room, Paint.Matte("#B99AF0"), at + new Vector3(0, 0.5f, 0), new Vector3(1.6f, 1.1f, 1.5f), new Vector3(-18, -30, 0));
    }

    /// <summary>A little tower of wooden building blocks.</summary>
    static void Blocks(SceneObject room, Vector3 at)
    {
        var pile = Part.Group("Building Blocks", room, at, new Vector3(0, 20, 0));
        const float s = 0.36f;
        var size = new Vector3(s);
        (string hex, Vector3 where, float turn)[] blocks =
        {
            ("#FF7A7A", new(-s * 1.05f, s / 2, 0), 4), ("#FFC94D", new(0, s / 2, 0), -3), ("#6EC6F5", new(s * 1.05f, s / 2, 0), 8),
            ("#7BD389", new(-s * 0.52f, s * 1.5f, 0), -6), ("#B99AF0", new(s * 0.55f, s * 1.5f, 0), 5),
            ("#FF9F5A", new(0, s * 2.5f, 0), 12),
        };
        foreach (var (hex, where, turn) in blocks)
            Part.Box("Block", pile, Paint.Matte(hex), where, size, new Vector3(0, turn, 0));
    }

    static Texture BeachBall() => StripeTexture.Generate(new[]
    {
        Color.FromHex("#FF7A7A"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFC94D"),
        Color.FromHex("#FFFFFF"), Color.FromHex("#6EC6F5"), Color.FromHex("#FFFFFF"),
    }, 6);

    /// <summary>A toy aeroplane on a string from the ceiling, flying slow circles over the rug.</summary>
    static void ToyPlane(SceneObject room, Vector3 hook)
    {
        var pivot = Part.Group("Toy Plane Mobile", room, hook);
        pivot.AddComponent<Spinner>().degreesPerSecond = 14f;
        var plane = new Vector3(1.5f, -2.4f, 0);
        Part.Line("Toy Plane String", pivot, Paint.Matte("#FFFFFF"), Vector3.Zero, plane + new Vector3(0, 0.05f, 0), 0.012f);
        // Turning the pivot carries a point on +X towards -Z, so the nose points down -Z and the plane banks into the turn.
        var toy = Part.Group("Toy Plane", pivot, plane, new Vector3(0, 0, 12));
        var red = Paint.Matte("#FF7A7A");
        var yellow = Paint.Matte("#FFC94D");
        Part.Rod("Toy Plane Body", toy, red, Vector3.Zero, new Vector3(0.22f, 0.9f, 0.22f), new Vector3(90, 0, 0));
        Part.Ball("Toy Plane Nose", toy, yellow, new Vector3(0, 0, -0.45f), new Vector3(0.22f));
        Part.Box("Toy Plane Wings", toy, yellow, new Vector3(0, 0.05f, -0.08f), new Vector3(1.1f, 0.04f, 0.24f));
        Part.Box("Toy Plane Tail", toy, yellow, new Vector3(0, 0.02f, 0.4f), new Vector3(0.45f, 0.03f, 0.14f));
        Part.Box("Toy Plane Fin", toy, red, new Vector3(0, 0.14f, 0.4f), new Vector3(0.03f, 0.22f, 0.14f));
        var propeller = Part.Box("Toy Plane Propeller", toy, Paint.Matte("#FFFFFF"), new Vector3(0, 0, -0.57f), new Vector3(0.42f, 0.05f, 0.02f));
        var spin = propeller.AddComponent<Spinner>();
        spin.axis = Vector3.UnitZ;
        spin.degreesPerSecond = 540f;
    }
}
