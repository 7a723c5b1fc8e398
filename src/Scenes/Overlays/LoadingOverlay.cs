using System.Numerics;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Overlays;

/// <summary>
/// The scene-change overlay: a canvas above everything, its panel (hidden until shown) with the
/// starry backdrop, a halo, the earth and the moon on its orbit. Kept across scene loads.
/// </summary>
public static class LoadingOverlay
{
    public const string Name = "Loading Scene Screen";
    public const int SortingOrder = 1000;
    const float EarthSize = 300f;
    const float MoonSize = 110f;

    public static LoadingSceneScreen Build()
    {
        var root = UiObjects.Canvas(Name, SortingOrder);

        var panel = UiObjects.Create("Loading Panel", root);
        ((RectTransform)panel.Transform).Stretch();
        var group = panel.AddComponent<CanvasGroup>();

        var background = UiObjects.Create("Background", panel);
        ((RectTransform)background.Transform).Stretch();
        background.AddComponent<Image>().Texture = OverlayPictures.Backdrop;

        // The earth and the moon's orbit share this centre; the moon's local position is its orbit.
        var centre = UiObjects.Create("Orbit Centre", panel);
        centre.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        var halo = UiObjects.Create("Halo", centre);
        halo.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(EarthSize * 1.9f));
        var haloImage = halo.AddComponent<Image>();
        haloImage.Texture = GlowTexture.Generate();
        haloImage.Color = Color.FromHex("#6FB7FF").WithAlpha(0.45f);
        haloImage.RaycastTarget = false;

        var earth = UiObjects.Create("Earth", centre);
        earth.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(EarthSize));
        earth.AddComponent<Image>().Texture = OverlayPictures.Earth;

        var moon = UiObjects.Create("Moon", centre);
        moon.Place(new Vector2(0.5f, 0.5f), new Vector2(LoadingSceneScreen.OrbitRadius, 0), new Vector2(MoonSize));
        moon.AddComponent<Image>().Texture = OverlayPictures.Moon;

        var screen = root.AddComponent<LoadingSceneScreen>();
        screen.loadingPanel = group;
        screen.background = background.Transform;
        screen.earthTransform = earth.Transform;
        screen.moonTransform = moon.Transform;
        screen.speed = 1.2f;

        panel.SetActive(false);
        SceneObject.KeepAcrossLoads(root);
        return screen;
    }
}
