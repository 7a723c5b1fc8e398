using System.Numerics;
using Playroom.App.Ar.Quiz;
using Playroom.App.Content;
using Playroom.App.Shell;
using Playroom.App.Shell.Launch;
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
    public const string Name = SceneNames.Boot;

    static int paintingAhead;

    /// <summary>
    /// Paints the overlays' pictures and then the wizard's, and on a second thread the menu room's,
    /// off the main thread, once a process. The program calls it before it opens the window, which
    /// takes a few hundred milliseconds of its own; the boot scene calls it too, for hosts that have
    /// no such start. Whatever the boot and the menu ask for before it is done they paint themselves
    /// (or wait for the picture in hand).
    /// </summary>
    public static void PaintAhead()
    {
        if (Interlocked.Exchange(ref paintingAhead, 1) != 0) return;
        new Thread(() =>
        {
            _ = OverlayPictures.Backdrop;
            _ = OverlayPictures.Earth;
            _ = OverlayPictures.Moon;
            Room.ProductWizardArt.PaintAhead();
        }) { IsBackground = true, Name = "Menu pictures" }.Start();
        // The room is built behind the boot screen a slice a frame; its pictures would take most of them.
        new Thread(Room.RoomScene.PaintAhead) { IsBackground = true, Name = "Room pictures" }.Start();
    }

    public static void Build(Scene scene)
    {
        // The boot screen waits over a second anyway: the pictures are painted meanwhile, so building
        // the overlays and the menu does not stall on them.
        PaintAhead();
        PlainCamera.Create(Color.FromHex("#10163A"));

        var canvas = UiObjects.Canvas("Boot Canvas");
        var title = UiObjects.Create("Title", canvas);
        title.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 330), new Vector2(1600, 200));
        var label = title.AddComponent<Label>();
        label.Text = "Atlas Playroom";
        label.FontSize = 96;
        label.Color = Color.FromHex("#FFE08A");
        // No earth of its own here: the loading overlay fades in over this scene a quarter of a
        // second in, and a second earth and moon under it would show through the fade.

        SceneObject.Create("Boot").AddComponent<ObbExtractor>();
        SceneObject.Create("LanguageEvents").AddComponent<LanguageEvents>();
        SceneObject.Create("DataManager").AddComponent<DataManager>();
        SceneObject.Create("SceneUnloadResControl").AddComponent<SceneUnloadResControl>();
        SceneObject.Create("ClearPefs").AddComponent<ClearPefs>();

        LoadingOverlay.Build();
        AwaitOverlay.Build();
        SaveWarningOverlay.Build();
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
}
