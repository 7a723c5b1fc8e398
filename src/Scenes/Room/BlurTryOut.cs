using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// TEMPORARY, until the section cards are built: a bare "Cards Menu Panel" with three blank cards
/// and its back button, so the menu's sections button has something to open over the blurred room.
/// To remove it, delete this file and its line in the menu canvas's builder.
/// </summary>
public static class BlurTryOut
{
    public static CanvasGroup Build(SceneObject canvas)
    {
        var o = UiObjects.Create("Cards Menu Panel", canvas);
        ((RectTransform)o.Transform).Stretch();
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();

        var colours = new[] { MenuWidgets.Mint, MenuWidgets.Orange, MenuWidgets.Violet };
        for (var i = 0; i < colours.Length; i++)
        {
            var card = UiObjects.Create($"Try-Out Card {i + 1}", o);
            card.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 480, -200), new Vector2(400, 360));
            var face = card.AddComponent<Image>();
            face.Sprite = MenuArt.RoundedRect(400, 360, 48);
            face.Color = Color.White.WithAlpha(0.9f);
            var band = UiObjects.Create("Band", card);
            band.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(320, 90), new Vector2(0.5f, 1));
            var bandImage = band.AddComponent<Image>();
            bandImage.Sprite = MenuArt.RoundedRect(320, 90, 45);
            bandImage.Color = colours[i];
        }

        var back = MenuWidgets.PillButton(o, "Cards Back Button", "Back", MenuWidgets.Violet, new Vector2(300, 120), 46);
        back.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), new Vector2(300, 120), new Vector2(0, 1));
        back.SceneObject.AddComponent<BindingButton>();
        o.SetActive(false);
        return group;
    }
}
