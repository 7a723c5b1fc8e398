using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Art;
using Playroom.Scenes.Props;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// The space room: a launch pad on a clear night. A red-and-white rocket waits beside its gantry
/// under a big friendly moon, a ringed planet and twinkling stars; searchlights sweep slowly, the
/// gantry's beacon blinks, steam breathes at the pad and now and then a shooting star crosses. The
/// rocket's nose, the moon and the sky fill the top of the frame, above the menu's panels.
/// </summary>
public static class RocketNightRoom
{
    public const string Name = RoomElements.SceneObjects.Room_Rocket_night;

    public static readonly Color Background = Color.FromHex("#0B1446");
    public static readonly Vector3 CameraPosition = new(0, 3.2f, 17f);
    public static readonly Vector3 CameraTarget = new(0, 5.4f, 0);
    /// <summary>The vertical field of view the pose was framed for.</summary>
    public const float FieldOfView = 50f;

    /// <summary>Cool moonlight from the upper left and a blue fill, dim enough for night yet bright enough to see the colours.</summary>
    public static void ApplyLighting()
    {
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.6f, -0.65f));
        RenderSettings.SunColor = new Color(0.42f, 0.46f, 0.66f);
        RenderSettings.Ambient = new Color(0.38f, 0.4f, 0.58f);
        RenderSettings.Sky = null;
    }

    // Painted once a process, ahead of the build where the boot screen asks for it (PaintAhead).
    static readonly Lazy<Texture> nightSky = new(() => NightSkyTexture.Generate());
    static readonly Lazy<Texture> moonFace = new(() => MoonTexture.Generate());
    static readonly Lazy<Texture> field = new(() => PatchTexture.Generate(Color.FromHex("#3C6E7E"), Color.FromHex("#34607A"), Color.FromHex("#4C8A86"), seed: 44, scale: 8f));

    /// <summary>Paints the room's big pictures; safe on any thread.</summary>
    public static void PaintAhead()
    {
        _ = nightSky.Value;
        _ = moonFace.Value;
        _ = field.Value;
    }

    public static SceneObject Build(SceneObject? parent = null)
    {
        var room = SceneObject.Create(Name, parent);
        Part.Box("Night Sky", room, Paint.Backdrop(nightSky.Value), new Vector3(0, 22, -70), new Vector3(200, 70, 1));
        Moon(room, new Vector3(-11f, 13.5f, -30f));
        RingedPlanet(room, new Vector3(13f, 15f, -38f));
        Stars(room);
        ShootingStar(room, new Vector3(0, 17f, -28f));
        Ground(room);
        ControlHouse(room, new Vector3(-7.5f, 0, -3f));

        var pad = LaunchPad(room, new Vector3(-1.2f, 0, 0));
        Rocket(pad, new Vector3(0, 0.6f, 0));
        Gantry(room, new Vector3(1.55f, 0, -0.2f));
        Steam(room, new Vector3(-1.2f, 0, 0));
        var beam = Paint.Halo(SkyGradientTexture.Generate(new (float, Color)[] { (0f, Color.White.WithAlpha(0.17f)), (1f, Color.White.WithAlpha(0f)) }, 64), "#FFF6C8");
        beam.DoubleSided = true;
        Searchlight(room, beam, new Vector3(-3f, 0, 5.5f), new Vector3(0, 0, -20), 0f);
        Searchlight(room, beam, new Vector3(4.8f, 0, 3.5f), new Vector3(0, 0, 22), 3f);
        return room;
    }

    /// <summary>A full moon that glows by itself, in a soft halo.</summary>
    static void Moon(SceneObject room, Vector3 at)
    {
        var moon = Part.Group("Moon", room, at);
        Part.Ball("Moon Face", moon, new Material(moonFace.Value) { Unlit = true }, Vector3.Zero, new Vector3(4.2f), new Vector3(0, 180, 0));
        Part.Box("Moon Haze", moon, Paint.Halo(GlowTexture.Generate(), "#C8D4FF", 0.7f), new Vector3(0, 0, -2.5f), new Vector3(14f, 14f, 0.01f));
    }

    static void RingedPlanet(SceneObject room, Vector3 at)
    {
        var planet = Part.Group("Ringed Planet", room, at, new Vector3(12, 0, 18), 1.35f);
        Part.Ball("Planet", planet, Paint.Glow("#FFB07A"), Vector3.Zero, new Vector3(2.4f));
        Part.Rod("Planet Ring", planet, Paint.Haze("#FFE0B0", 0.85f), Vector3.Zero, new Vector3(4.6f, 0.02f, 4.6f));
    }

    /// <summary>
    /// The bright stars, in front of the painted sky. They share three materials that twinkle out of
    /// step, so the sky shimmers without a behaviour per star.
    /// </summary>
    static void Stars(SceneObject room)
    {
        var stars = Part.Group("Stars", room, new Vector3(0, 0, -32));
        var glows = new Material[3];
        for (var i = 0; i < glows.Length; i++)
        {
            glows[i] = Paint.Glow("#FFF6D0");
            var twinkle = stars.AddComponent<Twinkle>();
            twinkle.material = glows[i];
            twinkle.bright = Color.FromHex("#FFF9E0");
            twinkle.dim = Color.FromHex("#7F86C8");
            twinkle.period = 1.6f + 0.5f * i;
            twinkle.phase = 0.7f * i;
        }
        var random = new Random(12);
        for (var i = 0; i < 24; i++)
        {
            var x = -26f + 52f * (float)random.NextDouble();
            var y = 9f + 15f * (float)random.NextDouble();
            var size = 0.18f + 0.22f * (float)random.NextDouble();
            Part.Add("Star", stars, Shapes.Bead, glows[i % glows.Length], new Vector3(x, y, 0), new Vector3(size));
        }
    }

    /// <summary>A bright head and a fading tail, sliding down a slant across the top of the sky every little while.</summary>
    static void ShootingStar(SceneObject room, Vector3 at)
    {
        var slant = Part.Group("Shooting Star Path", room, at, new Vector3(0, 0, -12));
        var star = Part.Group("Shooting Star", slant, new Vector3(-30, 0, 0));
        Part.Add("Shooting Star Head", star, Shapes.Bead, Paint.Glow("#FFFFFF"), Vector3.Zero, new Vector3(0.35f));
        Part.Ball("Shooting Star Tail", star, Paint.Haze("#CFE0FF", 0.45f), new Vector3(-1.6f, 0, 0), new Vector3(3.2f, 0.16f, 0.16f));
        var drift = star.AddComponent<Drift>();
        drift.speed = 7f;
        // Much wider than the view, so the star is seen only now and then.
        drift.minX = -60f;
        drift.maxX = 110f;
    }

    static void Ground(SceneObject room)
    {
        var land = Part.Group("Ground", room, Vector3.Zero);
        var grass = Paint.Printed(field.Value);
        Part.Box("Field", land, grass, new Vector3(0, -0.5f, -25), new Vector3(180, 1, 90));
        var hill = Paint.Matte("#2B4670");
        Part.Ball("Hill", land, hill, new Vector3(-26, -3, -45), new Vector3(56, 14, 20));
        Part.Ball("Hill", land, Paint.Matte("#325480"), new Vector3(20, -3, -40), new Vector3(50, 11, 18));
        Part.Ball("Hill", land, Paint.Matte("#3A5F88"), new Vector3(-4, -3, -30), new Vector3(40, 7, 14));
        var pine = Paint.Matte("#2F5D6A");
        Part.Cone("Pine", land, pine, new Vector3(-11.5f, 1.2f, -6f), new Vector3(1.3f, 2.4f, 1.3f));
        Part.Cone("Pine", land, pine, new Vector3(-12.8f, 0.9f, -5f), new Vector3(1f, 1.8f, 1f));
        Part.Cone("Pine", land, pine, new Vector3(9.5f, 1.1f, -7f), new Vector3(1.2f, 2.2f, 1.2f));
    }

    /// <summary>The mission control hut, its windows lit warm with people at work.</summary>
    static void ControlHouse(SceneObject room, Vector3 at)
    {
        var hut = Part.Group("Control House", room, at, new Vector3(0, 25, 0));
        Part.Box("Control House Walls", hut, Paint.Matte("#D8E0F0"), new Vector3(0, 0.8f, 0), new Vector3(3f, 1.6f, 1.8f));
        Part.Box("Control House Roof", hut, Paint.Matte("#7A8BB5"), new Vector3(0, 1.65f, 0), new Vector3(3.2f, 0.12f, 2f));
        var lit = Paint.Glow("#FFD27A");
        Part.Box("Control Window", hut, lit, new Vector3(-0.7f, 0.95f, 0.91f), new Vector3(0.8f, 0.5f, 0.02f));
        Part.Box("Control Window", hut, lit, new Vector3(0.5f, 0.95f, 0.91f), new Vector3(0.8f, 0.5f, 0.02f));
        Part.Rod("Radar Mast", hut, Paint.Matte("#A9B4C8"), new Vector3(1f, 2.1f, 0), new Vector3(0.08f, 0.8f, 0.08f));
        var radar = Part.Group("Radar", hut, new Vector3(1f, 2.5f, 0));
        radar.AddComponent<Spinner>().degreesPerSecond = 20f;
        var dish = Part.Group("Radar Dish", radar, Vector3.Zero, new Vector3(-35, 0, 0));
        Part.Add("Radar Bowl", dish, Shapes.Frustum, Paint.Matte("#E6ECF8"), new Vector3(0, 0.1f, 0), new Vector3(0.9f, 0.2f, 0.9f), new Vector3(180, 0, 0));
    }

    /// <summary>A round concrete pad with a yellow safety ring and amber marker lights blinking round its edge.</summary>
    static SceneObject LaunchPad(SceneObject room, Vector3 at)
    {
        var pad = Part.Group("Launch Pad", room, at);
        Part.Rod("Pad", pad, Paint.Matte("#A3AFCB"), new Vector3(0, 0.3f, 0), new Vector3(5.2f, 0.6f, 5.2f));
        Part.Rod("Pad Ring", pad, Paint.Matte("#FFD93D"), new Vector3(0, 0.5f, 0), new Vector3(5.3f, 0.12f, 5.3f));
        Part.Rod("Pad Top", pad, Paint.Matte("#B8C2DA"), new Vector3(0, 0.58f, 0), new Vector3(4.6f, 0.06f, 4.6f));
        var amber = Paint.Glow("#FFB03B");
        var blink = pad.AddComponent<Twinkle>();
        blink.material = amber;
        blink.bright = Color.FromHex("#FFD27A");
        blink.dim = Color.FromHex("#A8642A");
        blink.period = 1.4f;
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * (i + 0.5f) / 6;
            Part.Add("Pad Light", pad, Shapes.Bead, amber, new Vector3(MathF.Cos(a) * 2.65f, 0.56f, MathF.Sin(a) * 2.65f), new Vector3(0.22f));
        }
        return pad;
    }

    /// <summary>
    /// A classic storybook rocket: a white body with a red band, a red nose cone, a round window
    /// lit from inside, four swept fins and an engine bell.
    /// </summary>
    static void Rocket(SceneObject pad, Vector3 at)
    {
        var rocket = Part.Group("Rocket", pad, at);
        var white = Paint.Matte("#F5F7FF");
        var red = Paint.Matte("#FF5A5F");
        const float radius = 0.78f, length = 5f;
        Part.Add("Engine Bell", rocket, Shapes.Frustum, Paint.Matte("#6B7390"), new Vector3(0, 0.35f, 0), new Vector3(1.1f, 0.7f, 1.1f));
        Part.Rod("Rocket Body", rocket, white, new Vector3(0, 0.7f + length / 2, 0), new Vector3(2 * radius, length, 2 * radius));
        Part.Rod("Rocket Band", rocket, red, new Vector3(0, 4.4f, 0), new Vector3(2 * radius + 0.04f, 0.35f, 2 * radius + 0.04f));
        Part.Cone("Nose Cone", rocket, red, new Vector3(0, 0.7f + length + 1.1f, 0), new Vector3(2 * radius, 2.2f, 2 * radius));
        Part.Ball("Porthole", rocket, Paint.Glow("#9BE7FF"), new Vector3(0, 3.3f, radius - 0.02f), new Vector3(0.62f, 0.62f, 0.14f));
        Part.Rod("Porthole Rim", rocket, Paint.Matte("#A9B4C8"), new Vector3(0, 3.3f, radius - 0.03f), new Vector3(0.78f, 0.1f, 0.78f), new Vector3(90, 0, 0));
        // A flattened cone half buried in the body leaves a fin swept back from the body's side.
        foreach (var deg in new[] { 45f, 135f, 225f, 315f })
        {
            var a = deg * MathF.PI / 180f;
            Part.Cone("Fin", rocket, red, new Vector3(MathF.Cos(a) * radius, 1.3f, -MathF.Sin(a) * radius), new Vector3(2f, 2f, 0.12f), new Vector3(0, deg, 0));
        }
    }

    /// <summary>
    /// The service tower: four red posts, a deck at each level, zigzag bracing on the faces the
    /// camera sees, an arm across to the rocket and a blinking beacon on top.
    /// </summary>
    static void Gantry(SceneObject room, Vector3 at)
    {
        var tower = Part.Group("Gantry", room, at);
        var steel = Paint.Matte("#FF7A5A");
        var deck = Paint.Matte("#D9DFEE");
        const float half = 0.65f, height = 8.2f;
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (-half, half), (half, half) })
            Part.Box("Gantry Post", tower, steel, new Vector3(x, height / 2, z), new Vector3(0.14f, height, 0.14f));
        var levels = new[] { 0.1f, 1.7f, 3.3f, 4.9f, 6.5f, 8.1f };
        foreach (var y in levels.Skip(1))
            Part.Box("Gantry Deck", tower, deck, new Vector3(0, y, 0), new Vector3(2 * half + 0.2f, 0.1f, 2 * half + 0.2f));
        for (var i = 0; i + 1 < levels.Length; i++)
        {
            var flip = i % 2 == 0 ? 1f : -1f;
            Part.Line("Gantry Brace", tower, steel, new Vector3(-half * flip, levels[i], half), new Vector3(half * flip, levels[i + 1], half), 0.07f);
            Part.Line("Gantry Brace", tower, steel, new Vector3(-half, levels[i], half * flip), new Vector3(-half, levels[i + 1], -half * flip), 0.07f);
        }
        Part.Box("Service Arm", tower, deck, new Vector3(-1.05f, 4.9f, 0.2f), new Vector3(1.3f, 0.14f, 0.4f));
        Part.Rod("Antenna", tower, deck, new Vector3(0, height + 0.6f, 0), new Vector3(0.05f, 1.2f, 0.05f));

        var red = Paint.Glow("#FF4D4D");
        Part.Add("Beacon", tower, Shapes.Bead, red, new Vector3(0, height + 1.25f, 0), new Vector3(0.3f));
        var halo = Paint.Halo(GlowTexture.Generate(64), "#FF6B6B", 0.8f);
        Part.Box("Beacon Glow", tower, halo, new Vector3(0, height + 1.25f, 0.2f), new Vector3(1.6f, 1.6f, 0.01f));
        var blink = tower.AddComponent<Twinkle>();
        blink.material = red;
        blink.bright = Color.FromHex("#FF6B6B");
        blink.dim = Color.FromHex("#6E2430");
        blink.period = 1.8f;
        blink.sharpness = 4f;
        var glow = tower.AddComponent<Twinkle>();
        glow.material = halo;
        glow.bright = Color.FromHex("#FF6B6B").WithAlpha(0.9f);
        glow.dim = Color.FromHex("#FF6B6B").WithAlpha(0f);
        glow.period = 1.8f;
        glow.sharpness = 4f;
    }

    /// <summary>Soft clouds of vapour round the rocket's foot, swelling and settling.</summary>
    static void Steam(SceneObject room, Vector3 at)
    {
        var steam = Part.Group("Steam", room, at);
        var vapour = Paint.Matte("#FFFFFF");
        (Vector3 where, float size)[] puffs =
        {
            (new(-2.2f, 0.55f, 1.6f), 1.1f), (new(-2.9f, 0.4f, 0.7f), 0.8f), (new(-1.5f, 0.35f, 2.5f), 0.75f),
            (new(2.1f, 0.5f, 1.8f), 1f), (new(2.8f, 0.35f, 1f), 0.7f), (new(1.2f, 0.3f, 2.6f), 0.6f),
        };
        var i = 0;
        foreach (var (where, size) in puffs)
        {
            var puff = Part.Ball("Steam Puff", steam, vapour, where, new Vector3(size * 1.3f, size, size));
            var bob = puff.AddComponent<Bobbing>();
            bob.height = 0.12f;
            bob.period = 3f + 0.6f * i;
            bob.phase = 0.9f * i++;
        }
    }

    /// <summary>A lamp on a post throwing a pale beam into the sky, fading with height and sweeping slowly to and fro.</summary>
    static void Searchlight(SceneObject room, Material beamLight, Vector3 at, Vector3 aim, float phase)
    {
        var light = Part.Group("Searchlight", room, at);
        Part.Rod("Searchlight Post", light, Paint.Matte("#6B7390"), new Vector3(0, 0.6f, 0), new Vector3(0.14f, 1.2f, 0.14f));
        Part.Box("Searchlight Lamp", light, Paint.Glow("#FFF3C4"), new Vector3(0, 1.3f, 0), new Vector3(0.4f, 0.3f, 0.4f));
        var beam = Part.Group("Searchlight Beam", light, new Vector3(0, 1.35f, 0), aim);
        const float reach = 14f;
        Part.Add("Beam", beam, Shapes.Beam, beamLight, new Vector3(0, reach / 2, 0), new Vector3(1.9f, reach, 1.9f));
        var sweep = beam.AddComponent<Swing>();
        sweep.axis = Vector3.UnitZ;
        sweep.degrees = 12f;
        sweep.period = 9f;
        sweep.phase = phase;
    }
}
