using System.Numerics;
using Playroom.App.Shell;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Overlays;

namespace Playroom.Scenes.Hop;

/// <summary>
/// "UnloadResurcesScene", the second's stop between the menu and an AR scene: the loading
/// overlay's night sky and earth without the overlay, so the hop looks like part of the loading.
/// It holds nothing that needs a pack; the kept launch object moves on from here by itself.
/// </summary>
public static class HopScene
{
    public const string Name = SceneNames.Hop;
    static readonly Color Night = Color.FromHex("#070B24");

    public static void Build(Scene scene)
    {
        PlainCamera.Create(Night);

        var canvas = UiObjects.Canvas("Hop Canvas");
        var sky = UiObjects.Create("Night Sky", canvas);
        ((RectTransform)sky.Transform).Stretch();
        var skyImage = sky.AddComponent<Image>();
        skyImage.Texture = OverlayPictures.Backdrop;
        skyImage.RaycastTarget = false;

        var earth = UiObjects.Create("Earth", canvas);
        earth.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300));
        var earthImage = earth.AddComponent<Image>();
        earthImage.Texture = OverlayPictures.Earth;
        earthImage.RaycastTarget = false;
    }
}
