using System.Numerics;
using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// TEMPORARY, until the section cards carry their content buttons: a row of three of them over
/// the middle of the room, one for each way a scene opens (an AR globe pack, the VR trip, a plain pack).
/// To remove it, delete this file and its line in the menu canvas's builder.
/// </summary>
public static class LaunchTryOut
{
    public const string RowName = "Launch Try Out";

    static readonly Vector2 ButtonSize = new(380, 110);

    public static void Build(SceneObject canvas)
    {
        var row = UiObjects.Create(RowName, canvas);
        row.Place(new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(3 * ButtonSize.X + 80, ButtonSize.Y), new Vector2(0.5f, 1));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;

        var solar = Button(row, "Try AR Solar System", BundleTypes.SolarSystem, LoadSceneFromBundle.Mode.AR);
        solar.isGlobe = true;
        Button(row, "Try VR Space", BundleTypes.SpaceVR, LoadSceneFromBundle.Mode.VR);
        Button(row, "Try Galaxy", BundleTypes.Galaxy, LoadSceneFromBundle.Mode.Other);
    }

    static LoadSceneFromBundle Button(SceneObject row, string name, BundleTypes kind, LoadSceneFromBundle.Mode mode)
    {
        var button = SetupTexts.Button(row, name, PackDialogs.Table, PackTitles.bundleNames[kind], MenuWidgets.Orange, ButtonSize, 40);
        var launcher = button.SceneObject.AddComponent<LoadSceneFromBundle>();
        launcher.bundle = kind;
        launcher.mode = mode;
        launcher.productType = ProductType.Globe;
        return launcher;
    }
}
