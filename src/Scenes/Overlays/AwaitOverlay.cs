using System.Numerics;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Overlays;

/// <summary>
/// The waiting overlay: a dimmed screen that blocks the pointer, with a small earth and its moon.
/// Kept across scene loads; its moon's distance from the earth here is the orbit it keeps.
/// </summary>
public static class AwaitOverlay
{
    public const string Name = "Await Screen";
    public const int SortingOrder = 900;
    const float EarthSize = 200f;
    const float MoonSize = 72f;
    const float MoonDistance = 165f;

    public static AwaitScreen Build()
    {
        var root = UiObjects.Canvas(Name, SortingOrder);

        var panel = UiObjects.Create("Await Panel", root);
        ((RectTransform)panel.Transform).Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        var dim = panel.AddComponent<Image>();
        dim.Color = Color.FromHex("#0A0F2A").WithAlpha(0.72f);

        var earth = UiObjects.Create("Earth", panel);
        earth.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(EarthSize));
        earth.AddComponent<Image>().Texture = OverlayPictures.Earth;

        var moon = UiObjects.Create("Moon", panel);
        moon.Place(new Vector2(0.5f, 0.5f), new Vector2(MoonDistance, 0), new Vector2(MoonSize));
        moon.AddComponent<Image>().Texture = OverlayPictures.Moon;

        var screen = root.AddComponent<AwaitScreen>();
        screen.loadingPanel = group;
        screen.earthTransform = earth.Transform;
        screen.moonTransform = moon.Transform;

        panel.SetActive(false);
        SceneObject.KeepAcrossLoads(root);
        return screen;
    }
}
