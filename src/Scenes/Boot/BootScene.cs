using System.Numerics;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Boot;

/// <summary>The boot scene "ObbExtarct": a calm backdrop while the app gets ready, and the script that opens the menu room.</summary>
public static class BootScene
{
    public const string Name = "ObbExtarct";

    public static void Build(Scene scene)
    {
        var camera = SceneObject.Create("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.FromHex("#10163A");

        var canvas = UiObjects.Canvas("Boot Canvas");
        var title = UiObjects.Create("Title", canvas);
        title.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1600, 200));
        var label = title.AddComponent<Label>();
        label.Text = "Atlas Playroom";
        label.FontSize = 96;
        label.Color = Color.FromHex("#FFE08A");

        SceneObject.Create("Boot").AddComponent<ObbExtractor>();
    }
}
