using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// The animals-and-plants room: a golden savanna in the late afternoon, a snow-capped mountain far
/// off, flat-topped acacias, a safari jeep ticking over with an explorer at the wheel, a giraffe
/// nibbling a treetop and an elephant flapping its ears. The tall things (giraffe, trees, mountain,
/// sun) carry the picture in the top of the frame, above the menu's panels.
/// </summary>
public static class JeepRoom
{
    public const string Name = RoomElements.SceneObjects.Room_jeep;

    public static readonly Color Background = Color.FromHex("#FFD89A");
    public static readonly Vector3 CameraPosition = new(0, 3.6f, 14f);
    public static readonly Vector3 CameraTarget = new(0, 2.7f, 0);
    /// <summary>The vertical field of view the pose was framed for.</summary>
    public const float FieldOfView = 50f;

    /// <summary>A low, warm sun from the right and a peachy fill, the light of a safari afternoon.</summary>
    public static void ApplyLighting()
    {
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(-0.75f, -0.5f, -0.45f));
        RenderSettings.SunColor = new Color(0.72f, 0.58f, 0.4f);
        RenderSettings.Ambient = new Color(0.52f, 0.47f, 0.48f);
        RenderSettings.Sky = null;
    }

    // Painted once a process, ahead of the build where the boot screen asks for it (PaintAhead).
    static readonly Lazy<Texture> grassland = new(() => PatchTexture.Generate(Color.FromHex("#EBC36A"), Color.FromHex("#D7A957"), Color.FromHex("#B9C36A"), seed: 33, scale: 9f));
    static readonly Lazy<Texture> giraffeCoat = new(() => GiraffeTexture.Generate());

    /// <summary>Paints the room's big pictures; safe on any thread.</summary>
    public static void PaintAhead()
    {
        _ = grassland.Value;
        _ = giraffeCoat.Value;
    }

    public static SceneObject Build(SceneObject? parent = null)
    {
        var room = SceneObject.Create(Name, parent);
        Sky(room);
        Sun(room, new Vector3(22, 13, -55));
        Distance(room);
        Savanna(room);

        var bark = Paint.Matte("#8A5A3B");
        var leaves = Paint.Matte("#6E9E3C");
        Acacia(room, bark, leaves, new Vector3(7.4f, 0, -3.5f), 1.45f, 10);
        Acacia(room, bark, leaves, new Vector3(-8.5f, 0, -6f), 1.1f, -20);
        Acacia(room, bark, leaves, new Vector3(-14f, 0, -16f), 0.9f, 40);
        Acacia(room, bark, leaves, new Vector3(15f, 0, -18f), 0.8f, 70);

        Birds.Flock(room, new Vector3(-6f, 10.5f, -12f), Paint.Matte("#6B4A5A"), 0.4f, 1.3f);

        Jeep(room, new Vector3(-3.6f, 0, 2.5f), -25);
        Giraffe(room, new Vector3(3.5f, 0, -1.6f), -5);
        Elephant(room, new Vector3(-0.4f, 0, -4.5f), -50);
        return room;
    }

    static void Sky(SceneObject room)
    {
        var sky = SkyGradientTexture.Generate(new (float, Color)[]
        {
            (0f, Color.FromHex("#7CC6E6")), (0.45f, Color.FromHex("#BFE0E0")), (0.75f, Color.FromHex("#FFD89A")), (1f, Color.FromHex("#FFB878")),
        });
        Part.Box("Sky", room, Paint.Backdrop(sky), new Vector3(0, 32, -70), new Vector3(240, 90, 1));
    }

    static void Sun(SceneObject room, Vector3 at)
    {
        var sun = Part.Group("Sun", room, at);
        Part.Ball("Sun Disc", sun, Paint.Glow("#FFC457"), Vector3.Zero, new Vector3(7f));
        Part.Box("Sun Haze", sun, Paint.Halo(GlowTexture.Generate(), "#FFE9B0", 0.9f), new Vector3(0, 0, -4f), new Vector3(26f, 26f, 0.01f));
    }

    /// <summary>A snowy mountain and long flat hills, hazy with distance.</summary>
    static void Distance(SceneObject room)
    {
        var far = Part.Group("Far Away", room, Vector3.Zero);
        Part.Cone("Mountain", far, Paint.Matte("#B7A6C9"), new Vector3(-16, 5, -58), new Vector3(46, 11, 20));
        Part.Cone("Mountain Snow", far, Paint.Matte("#FFFFFF"), new Vector3(-16, 9.35f, -57.9f), new Vector3(15, 3.6f, 6.6f));
        Part.Ball("Mesa", far, Paint.Matte("#D9A98A"), new Vector3(20, 0, -50), new Vector3(60, 7, 14));
        Part.Ball("Mesa", far, Paint.Matte("#CDA482"), new Vector3(-40, 0, -46), new Vector3(50, 5, 12));
    }

    /// <summary>The grass plain, a few round bushes and sun-warmed rocks.</summary>
    static void Savanna(SceneObject room)
    {
        var plain = Part.Group("Savanna", room, Vector3.Zero);
        var ground = Paint.Printed(grassland.Value);
        Part.Box("Grassland", plain, ground, new Vector3(0, -0.5f, -25), new Vector3(180, 1, 90));

        var bush = Paint.Matte("#9DB84E");
        (float x, float z, float size)[] bushes =
        {
            (-7f, 4f, 1.2f), (1.8f, 5f, 1f), (9f, 0.5f, 1.4f), (-11f, -2f, 1.3f), (11f, -8f, 1.6f),
        };
        foreach (var (x, z, size) in bushes)
            Part.Ball("Bush", plain, bush, new Vector3(x, size * 0.25f, z), new Vector3(size * 1.4f, size * 0.9f, size * 1.2f));

        var stone = Paint.Matte("#C2A58E");
        Part.Ball("Rock", plain, stone, new Vector3(3.2f, 0.1f, 3.5f), new Vector3(0.9f, 0.5f, 0.7f));
        Part.Ball("Rock", plain, stone, new Vector3(3.8f, 0.05f, 3.9f), new Vector3(0.5f, 0.3f, 0.45f));
        Part.Ball("Rock", plain, stone, new Vector3(-11f, 0.2f, -3f), new Vector3(1.6f, 0.8f, 1.2f));
    }

    /// <summary>
    /// The umbrella tree of the plains: a leaning trunk that forks in two, each branch carrying a
    /// wide flat layer of leaves.
    /// </summary>
    static void Acacia(SceneObject room, Material bark, Material leaves, Vector3 at, float size, float turn)
    {
        var tree = Part.Group("Acacia", room, at, new Vector3(0, turn, 0), size);
        var fork = new Vector3(0.25f, 2.6f, 0);
        Part.Line("Acacia Trunk", tree, bark, Vector3.Zero, fork, 0.38f);
        Part.Line("Acacia Branch", tree, bark, fork, new Vector3(-1.2f, 4f, 0.2f), 0.22f);
        Part.Line("Acacia Branch", tree, bark, fork, new Vector3(1.5f, 3.8f, -0.2f), 0.22f);
        Part.Ball("Acacia Crown", tree, leaves, new Vector3(-1.1f, 4.25f, 0.2f), new Vector3(3.6f, 0.8f, 2.8f));
        Part.Ball("Acacia Crown", tree, leaves, new Vector3(1.5f, 4f, -0.2f), new Vector3(3.2f, 0.7f, 2.6f));
        Part.Ball("Acacia Crown", tree, leaves, new Vector3(0.3f, 4.6f, 0), new Vector3(2.8f, 0.7f, 2.4f));
    }

    /// <summary>
    /// A boxy open-top safari jeep: body, bonnet, bumper, windscreen, roll bar, spare wheel and
    /// headlamps, an explorer in a sun hat at the wheel. It shivers gently with the engine running.
    /// </summary>
    static void Jeep(SceneObject room, Vector3 at, float turn)
    {
        var jeep = Part.Group("Jeep", room, at, new Vector3(0, turn, 0));
        var tyre = Paint.Matte("#3D3D4A");
        var hub = Paint.Matte("#E6E6EE");
        foreach (var (x, z) in new[] { (-0.95f, -0.8f), (0.95f, -0.8f), (-0.95f, 0.8f), (0.95f, 0.8f) })
            Wheel(jeep, tyre, hub, new Vector3(x, 0.42f, z), z > 0 ? 0.12f : -0.12f);

        var car = Part.Group("Jeep Body", jeep, Vector3.Zero);
        var idle = car.AddComponent<Bobbing>();
        idle.height = 0.02f;
        idle.period = 0.35f;
        var paint = Paint.Matte("#8CC152");
        var trim = Paint.Matte("#F2E3B3");
        Part.Box("Jeep Hull", car, paint, new Vector3(0, 0.85f, 0), new Vector3(2.9f, 0.7f, 1.55f));
        Part.Box("Jeep Bonnet", car, paint, new Vector3(1.05f, 1.25f, 0), new Vector3(0.8f, 0.12f, 1.45f));
        Part.Box("Jeep Stripe", car, trim, new Vector3(0, 0.95f, 0), new Vector3(2.92f, 0.14f, 1.57f));
        Part.Box("Jeep Bumper", car, Paint.Matte("#5E5E6E"), new Vector3(1.5f, 0.58f, 0), new Vector3(0.14f, 0.16f, 1.7f));
        var lamp = Paint.Glow("#FFF6C2");
        Part.Ball("Headlamp", car, lamp, new Vector3(1.46f, 1.0f, -0.55f), new Vector3(0.08f, 0.2f, 0.2f));
        Part.Ball("Headlamp", car, lamp, new Vector3(1.46f, 1.0f, 0.55f), new Vector3(0.08f, 0.2f, 0.2f));
        Part.Box("Windscreen", car, Paint.Haze("#D6F1FF", 0.55f), new Vector3(0.6f, 1.55f, 0), new Vector3(0.04f, 0.55f, 1.4f), new Vector3(0, 0, 12));
        Part.Box("Windscreen Frame", car, Paint.Matte("#5E5E6E"), new Vector3(0.66f, 1.84f, 0), new Vector3(0.08f, 0.06f, 1.45f));
        var bar = Paint.Matte("#5E5E6E");
        Part.Line("Roll Bar", car, bar, new Vector3(-0.75f, 1.2f, -0.7f), new Vector3(-0.75f, 2.1f, -0.7f), 0.07f);
        Part.Line("Roll Bar", car, bar, new Vector3(-0.75f, 1.2f, 0.7f), new Vector3(-0.75f, 2.1f, 0.7f), 0.07f);
        Part.Line("Roll Bar", car, bar, new Vector3(-0.75f, 2.1f, -0.7f), new Vector3(-0.75f, 2.1f, 0.7f), 0.07f);
        Part.Rod("Spare Wheel", car, tyre, new Vector3(-1.55f, 1.05f, 0), new Vector3(0.75f, 0.22f, 0.75f), new Vector3(0, 0, 90));
        Part.Rod("Spare Hub", car, hub, new Vector3(-1.67f, 1.05f, 0), new Vector3(0.32f, 0.02f, 0.32f), new Vector3(0, 0, 90));
        Explorer(car, new Vector3(0.05f, 1.2f, 0.35f));
    }

    /// <summary>A wheel with its hub facing out of the side it is on.</summary>
    static void Wheel(SceneObject jeep, Material tyre, Material hub, Vector3 at, float hubSide)
    {
        Part.Rod("Wheel", jeep, tyre, at, new Vector3(0.84f, 0.3f, 0.84f), new Vector3(90, 0, 0));
        Part.Rod("Wheel Hub", jeep, hub, at + new Vector3(0, 0, hubSide * 1.3f), new Vector3(0.38f, 0.02f, 0.38f), new Vector3(90, 0, 0));
    }

    static void Explorer(SceneObject car, Vector3 seat)
    {
        var explorer = Part.Group("Explorer", car, seat);
        Part.Ball("Explorer Body", explorer, Paint.Matte("#F2B35B"), new Vector3(0, 0.3f, 0), new Vector3(0.45f, 0.55f, 0.4f));
        Part.Ball("Explorer Head", explorer, Paint.Matte("#F6C9A0"), new Vector3(0, 0.78f, 0), new Vector3(0.36f));
        var hat = Paint.Matte("#F5E6C4");
        Part.Rod("Hat Brim", explorer, hat, new Vector3(0, 0.92f, 0), new Vector3(0.62f, 0.03f, 0.62f));
        Part.Ball("Hat Crown", explorer, hat, new Vector3(0, 0.96f, 0), new Vector3(0.36f, 0.26f, 0.36f));
    }

    /// <summary>
    /// A giraffe in its patched coat: long legs, a long neck that sways down to the acacia leaves, a
    /// small head with two knobbed horns and ears, and a tufted tail.
    /// </summary>
    static void Giraffe(SceneObject room, Vector3 at, float turn)
    {
        var giraffe = Part.Group("Giraffe", room, at, new Vector3(0, turn, 0), 1.2f);
        var coat = Paint.Printed(giraffeCoat.Value);
        var tan = Paint.Matte("#E9B872");
        var dark = Paint.Matte("#6B4226");
        foreach (var (x, z) in new[] { (-0.55f, -0.22f), (0.55f, -0.22f), (-0.5f, 0.22f), (0.6f, 0.22f) })
            Part.Rod("Giraffe Leg", giraffe, coat, new Vector3(x, 0.9f, z), new Vector3(0.16f, 1.8f, 0.16f));
        Part.Ball("Giraffe Body", giraffe, coat, new Vector3(0, 2f, 0), new Vector3(1.7f, 0.9f, 0.8f), new Vector3(0, 0, 8));
        Part.Line("Giraffe Tail", giraffe, tan, new Vector3(-0.8f, 2.1f, 0), new Vector3(-1f, 1.3f, 0), 0.05f);
        Part.Ball("Giraffe Tail Tuft", giraffe, dark, new Vector3(-1f, 1.25f, 0), new Vector3(0.12f, 0.22f, 0.12f));

        var neck = Part.Group("Giraffe Neck", giraffe, new Vector3(0.6f, 2.2f, 0), new Vector3(0, 0, -28));
        var sway = neck.AddComponent<Swing>();
        sway.axis = Vector3.UnitZ;
        sway.degrees = 6f;
        sway.period = 5f;
        Part.Rod("Giraffe Neck Coat", neck, coat, new Vector3(0, 1.05f, 0), new Vector3(0.34f, 2.2f, 0.3f));
        Part.Box("Giraffe Mane", neck, dark, new Vector3(-0.15f, 1.05f, 0), new Vector3(0.06f, 2f, 0.08f));

        var head = Part.Group("Giraffe Head", neck, new Vector3(0, 2.2f, 0), new Vector3(0, 0, 28));
        Part.Ball("Giraffe Skull", head, tan, new Vector3(0.15f, 0.05f, 0), new Vector3(0.6f, 0.32f, 0.3f), new Vector3(0, 0, -15));
        Part.Ball("Giraffe Snout", head, Paint.Matte("#D9A05B"), new Vector3(0.42f, -0.05f, 0), new Vector3(0.25f, 0.2f, 0.22f));
        foreach (var z in new[] { -0.08f, 0.08f })
        {
            Part.Rod("Giraffe Horn", head, tan, new Vector3(0, 0.3f, z), new Vector3(0.05f, 0.25f, 0.05f));
            Part.Ball("Giraffe Horn Knob", head, dark, new Vector3(0, 0.43f, z), new Vector3(0.09f));
            Part.Ball("Giraffe Ear", head, tan, new Vector3(-0.1f, 0.22f, z * 2.2f), new Vector3(0.08f, 0.06f, 0.18f));
        }
        Part.Ball("Giraffe Eye", head, Paint.Matte("#2A1E1A"), new Vector3(0.22f, 0.13f, 0.14f), new Vector3(0.07f));
    }

    /// <summary>
    /// A grey elephant: a round body on four pillar legs, a big head with ears that flap, white tusks
    /// and a trunk in three jointed pieces that curls and uncurls.
    /// </summary>
    static void Elephant(SceneObject room, Vector3 at, float turn)
    {
        var elephant = Part.Group("Elephant", room, at, new Vector3(0, turn, 0), 1.1f);
        var hide = Paint.Matte("#A9B4C8");
        var ear = Paint.Matte("#F4B6C2");
        foreach (var (x, z) in new[] { (-0.75f, -0.45f), (0.75f, -0.45f), (-0.75f, 0.45f), (0.75f, 0.45f) })
            Part.Rod("Elephant Leg", elephant, hide, new Vector3(x, 0.55f, z), new Vector3(0.5f, 1.1f, 0.5f));
        Part.Ball("Elephant Body", elephant, hide, new Vector3(0, 1.6f, 0), new Vector3(2.6f, 1.8f, 1.7f));
        Part.Line("Elephant Tail", elephant, hide, new Vector3(-1.25f, 1.8f, 0), new Vector3(-1.45f, 1.1f, 0), 0.07f);
        Part.Ball("Elephant Head", elephant, hide, new Vector3(1.35f, 2f, 0), new Vector3(1.3f, 1.25f, 1.15f));
        Part.Ball("Elephant Eye", elephant, Paint.Matte("#2A2A3A"), new Vector3(1.8f, 2.25f, 0.38f), new Vector3(0.1f));
        Part.Ball("Elephant Eye", elephant, Paint.Matte("#2A2A3A"), new Vector3(1.8f, 2.25f, -0.38f), new Vector3(0.1f));
        var ivory = Paint.Matte("#FFF8E7");
        foreach (var z in new[] { -0.3f, 0.3f })
            Part.Cone("Tusk", elephant, ivory, new Vector3(2f, 1.45f, z), new Vector3(0.14f, 0.6f, 0.14f), new Vector3(0, 0, -70));

        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = Part.Group("Elephant Ear", elephant, new Vector3(1.2f, 2.15f, side * 0.5f), new Vector3(0, side * -20, 0));
            Part.Ball("Ear Flap", hinge, hide, new Vector3(-0.1f, 0, side * 0.4f), new Vector3(0.9f, 1.1f, 0.12f), new Vector3(0, 90, 0));
            Part.Ball("Ear Inside", hinge, ear, new Vector3(-0.1f, -0.02f, side * 0.4f) + new Vector3(0.07f, 0, 0), new Vector3(0.7f, 0.85f, 0.08f), new Vector3(0, 90, 0));
            var flap = hinge.AddComponent<Swing>();
            flap.axis = Vector3.UnitY;
            flap.degrees = side * 14f;
            flap.period = 2.4f;
        }

        // Each joint swings a little further than the one before, so the trunk curls rather than bends.
        var joint = elephant;
        var root = new Vector3(1.9f, 1.85f, 0);
        var lengths = new[] { 0.55f, 0.5f, 0.45f };
        var widths = new[] { 0.34f, 0.27f, 0.21f };
        for (var i = 0; i < lengths.Length; i++)
        {
            joint = Part.Group("Trunk Joint", joint, root, new Vector3(0, 0, i == 0 ? -165 : 12));
            Part.Rod("Trunk", joint, hide, new Vector3(0, lengths[i] / 2, 0), new Vector3(widths[i], lengths[i] + 0.08f, widths[i]));
            var curl = joint.AddComponent<Swing>();
            curl.axis = Vector3.UnitZ;
            curl.degrees = 6f + 4f * i;
            curl.period = 4f;
            curl.phase = 0.2f * i;
            root = new Vector3(0, lengths[i], 0);
        }
    }
}
