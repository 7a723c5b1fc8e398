using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// "For Parents PopUp", the grown-ups' gate in front of the settings: a popup card with a round
/// button to hold and, under it, the bar that fills while it is held.
/// </summary>
public static class ParentGate
{
    public static CanvasGroup Build(SceneObject canvas)
    {
        var size = new Vector2(1000, 720);
        var popUp = MenuWidgets.PopUpCard(canvas, RoomElements.CanvasGroups.ForParentsPopUp, "ForParentsTitle", "", size);
        var card = popUp.SceneObject;
        var text = MenuTexts.Use(card.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!, "ParentGateText");
        // Three lines in some languages: the text keeps a clear gap above the hold button.
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(size.X - 160, 220));

        var slider = HoldBar(card);

        var hold = UiObjects.Create("Parents Hold Button", card);
        hold.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(440, 140), new Vector2(0.5f, 0));
        var face = hold.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect(440, 140, 70);
        face.Color = MenuWidgets.Mint;
        var caption = MenuTexts.Use(MenuWidgets.Text(hold, "Caption", "", 54, Color.White, TextStyle.Bold), "ParentGateHold");
        ((RectTransform)caption.Transform).Stretch(new Vector2(24, 6), new Vector2(-24, -6));

        // On the button itself, so the press and the release both reach it.
        var gate = hold.AddComponent<ForParentsPopUp>();
        gate.slider = slider;
        return popUp;
    }

    static Slider HoldBar(SceneObject card)
    {
        var o = UiObjects.Create("Parents Hold Slider", card);
        o.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(600, 32), new Vector2(0.5f, 0));
        var track = o.AddComponent<Image>();
        track.Sprite = MenuArt.RoundedRect(600, 32, 16);
        track.Color = MenuWidgets.Mint.WithAlpha(0.25f);
        track.RaycastTarget = false;

        var fillArea = UiObjects.Create("Fill Area", o);
        ((RectTransform)fillArea.Transform).Stretch();
        var fill = UiObjects.Create("Fill", fillArea);
        ((RectTransform)fill.Transform).Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = MenuArt.RoundedRect(600, 32, 16);
        fillImage.Color = MenuWidgets.Mint;
        fillImage.RaycastTarget = false;

        var slider = o.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0);
        return slider;
    }
}
