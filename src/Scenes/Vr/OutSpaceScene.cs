using System.Numerics;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The view outside the ship, "OutSpace": the chosen planet large before the traveller, the other
/// seven in a row along their orbits behind it, the Sun far off, the Milky Way and a field of
/// stars all round, and the planet's name on a board.
/// </summary>
public static class OutSpaceScene
{
    public const string Name = TripScenes.OutSpace;
    public static readonly Vector3 ChosenAt = new(0, 1.2f, -9f);
    public const float ChosenRadius = 4f;

    public static void Build(Scene scene)
    {
        RenderSettings.Ambient = new Color(0.16f, 0.16f, 0.2f);
        RenderSettings.SunColor = new Color(1f, 0.97f, 0.9f);
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(0.7f, -0.25f, -0.4f));
        RenderSettings.SkyExposure = 1f;

        var root = SceneObject.Create("Out Space");
        var rig = TripRig.Build(Vector3.Zero, 0f, Color.FromHex("#010208"));
        rig.Wear.goCam = rig.Head;

        // The chosen planet: each model is there, the loader shows the one of the trip's choice.
        var loader = root.AddComponent<LoadPlanetOutSpace>();
        var models = SceneObject.Create("Planets", root);
        models.Transform.LocalPosition = ChosenAt;
        foreach (var planet in PlanetModels.Planets)
        {
            var o = PlanetModels.Globe("Space " + planet, models, planet, ChosenRadius, out _);
            o.AddComponent<spacePlanet>().namePlanet = planet;
            loader.allPlanets.Add(o.GetComponent<spacePlanet>()!);
        }

        // The row of all eight, small and far, as the solar system lies along the sky.
        for (var i = 0; i < PlanetModels.Planets.Length; i++)
        {
            var planet = PlanetModels.Planets[i];
            var size = planet is App.Vr.Spaceship.Progress.tag_planet.JUPITER or App.Vr.Spaceship.Progress.tag_planet.SATURN ? 2.2f : 1.1f;
            var far = PlanetModels.Globe("Row " + planet, root, planet, size, out _);
            far.Transform.LocalPosition = new Vector3(-42f + i * 12f, 9f + MathF.Sin(i * 0.7f) * 2f, -70f - i * 3f);
        }
        var sun = PlanetModels.Sun("Sun", root, 14f, out _);
        sun.Transform.LocalPosition = new Vector3(-110f, 30f, -140f);

        SkyDome.Build(rig.Head.Transform);
        NameBoard(root);
        Hatch(root);
    }

    public static readonly Vector3 HatchAt = new(-1.7f, 0.35f, -2.7f);

    /// <summary>The ship's open hatch low at the traveller's left, glowing round its rim, with its sign: the way back in.</summary>
    static void Hatch(SceneObject root)
    {
        var o = SceneObject.Create("Hatch", root);
        o.Transform.LocalPosition = HatchAt;
        // Faces the traveller, tipped back a little.
        o.Transform.LocalEulerAngles = new Vector3(-15, 32, 0);
        var rim = new Material(Color.FromHex("#E8B923"));
        rim.SetFloat(Material.Glow, 0.5f);
        rim.SetColor(Material.GlowColor, Color.FromHex("#FFD23F"));
        ShipParts.Part("Hatch Rim", o, ShipParts.Ring(0.42f, 0.55f, 64), rim, Vector3.Zero, new Vector3(90, 0, 0));
        ShipParts.Part("Hatch Opening", o, MeshFactory.Cylinder(0.42f, 0.02f, 48), new Material(Color.FromHex("#DCE2EB")) { Unlit = true }, new Vector3(0, 0, 0.03f), new Vector3(90, 0, 0));
        ShipParts.Part("Hatch Light", o, MeshFactory.Cylinder(0.3f, 0.01f, 48), ShipParts.Glow("#F4FBFF"), new Vector3(0, 0, 0.01f), new Vector3(90, 0, 0));
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.2f, 1.2f, 0.2f);

        var canvasObject = UiObjects.Canvas("Canvas Hatch");
        var canvas = canvasObject.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.PixelSize = canvas.ReferenceResolution = new Vector2(700, 120);
        var textObject = UiObjects.Create("Text Hatch", canvasObject);
        ((RectTransform)textObject.Transform).Stretch();
        var text = textObject.AddComponent<Label>();
        text.Text = TripTexts.Get("Hatch");
        text.FontSize = 64;
        text.FontStyle = TextStyle.Bold;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.AutoSize = true;
        text.FontSizeMin = 30;
        text.FontSizeMax = 64;
        var sign = SceneObject.Create("Hatch Sign", o);
        sign.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        var panel = sign.AddComponent<WorldCanvasPanel>();
        panel.Canvas = canvas;
        panel.Size = new Vector2(1.4f, 0.24f);

        o.AddComponent<Hatch>().textName = text;
    }

    /// <summary>The planet's name on a board below it, facing the traveller.</summary>
    static void NameBoard(SceneObject root)
    {
        var canvasObject = UiObjects.Canvas("Canvas OutSpace");
        var canvas = canvasObject.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.PixelSize = canvas.ReferenceResolution = new Vector2(800, 160);
        var textObject = UiObjects.Create("Text Name Planet", canvasObject);
        ((RectTransform)textObject.Transform).Stretch();
        var text = textObject.AddComponent<Label>();
        text.FontSize = 110;
        text.FontStyle = TextStyle.Bold;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        canvasObject.AddComponent<canvas_OutSpace>().textNamePlanet = text;

        var board = SceneObject.Create("Name Board", root);
        board.Transform.LocalPosition = new Vector3(0, -0.2f, -4.5f);
        board.Transform.LocalEulerAngles = new Vector3(-12, 0, 0);
        var panel = board.AddComponent<WorldCanvasPanel>();
        panel.Canvas = canvas;
        panel.Size = new Vector2(2.5f, 0.5f);
    }
}
