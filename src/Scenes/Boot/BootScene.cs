using System.Numerics;
using Playroom.App.Ar.Quiz;
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Overlays;

namespace Playroom.Scenes.Boot;

/// <summary>
/// The boot scene "ObbExtarct": a calm backdrop while the app gets ready, the script that opens
/// the menu room, and the two overlays and the launch's keepers (the last card, the hop into AR),
/// made here because they must exist before the first scene change, the first network wait and
/// the first launch; they are kept across loads from then on. The content-pack
/// provider starts here too.
/// </summary>
public static class BootScene
{
    public const string Name = "ObbExtarct";

    static int paintingAhead;

    public static void Build(Scene scene)
    {
        // The boot screen waits over a second anyway: the wizard's pictures are painted meanwhile,
        // off the main thread, so building the menu after it does not stall on them. Once a process.
        if (Interlocked.Exchange(ref paintingAhead, 1) == 0)
            new Thread(Room.ProductWizardArt.PaintAhead) { IsBackground = true, Name = "Menu pictures" }.Start();
        var camera = SceneObject.Create("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.FromHex("#10163A");

        var canvas = UiObjects.Canvas("Boot Canvas");
        var title = UiObjects.Create("Title", canvas);
        title.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 330), new Vector2(1600, 200));
        var label = title.AddComponent<Label>();
        label.Text = "Atlas Playroom";
        label.FontSize = 96;
        label.Color = Color.FromHex("#FFE08A");
        BuildEmblem(canvas);

        SceneObject.Create("Boot").AddComponent<ObbExtractor>();
        SceneObject.Create("LanguageEvents").AddComponent<LanguageEvents>();
        SceneObject.Create("DataManager").AddComponent<DataManager>();
        SceneObject.Create("SceneUnloadResControl").AddComponent<SceneUnloadResControl>();
        SceneObject.Create("ClearPefs").AddComponent<ClearPefs>();

        LoadingOverlay.Build();
        AwaitOverlay.Build();
        StartContent();
    }

    /// <summary>
    /// The pack queue shows the menu's screens from now on, and the content-pack provider starts
    /// its start-up here, well before the menu waits for "ABPInit". Both live for the process: a
    /// second pass through this scene keeps the provider that is running.
    /// </summary>
    static void StartContent()
    {
        AssetBundles.Ui = new MenuContentUi();
        if (!AssetBundleProvider.instance.Exists()) AssetBundleProvider.CreateKept();
    }

    /// <summary>A small earth with the moon going round it, in case the first frames show before the overlay.</summary>
    static void BuildEmblem(SceneObject canvas)
    {
        var centre = UiObjects.Create("Emblem", canvas);
        centre.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -80), Vector2.Zero);
        var earth = UiObjects.Create("Emblem Earth", centre);
        earth.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240));
        earth.AddComponent<Image>().Texture = OverlayPictures.Earth;
        var moon = UiObjects.Create("Emblem Moon", centre);
        moon.Place(new Vector2(0.5f, 0.5f), new Vector2(RotateLoading.OrbitRadius, 0), new Vector2(80));
        moon.AddComponent<Image>().Texture = OverlayPictures.Moon;
        var orbit = centre.AddComponent<RotateLoading>();
        orbit.earthTransform = earth.Transform;
        orbit.moonTransform = moon.Transform;
    }
}
