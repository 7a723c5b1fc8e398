/*
 * Fills a popup card with a title, a greeting, a name box and an accept button, and returns its
 * CanvasGroup to the caller. Nothing here reads or keeps the name; that is left to the binding
 * components on the box and the button.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// "Lets Get Acquainted PopUp", shown once first-run setup is over: a greeting, a box for the
/// child's name and the button that keeps it and closes the popup.
/// </summary>
public static class WelcomePopUp
{
    public const int NameLength = 20;

    public static CanvasGroup Build(SceneObject canvas)
    {
        var size = new Vector2(1000, 640);
        var popUp = MenuWidgets.PopUpCard(canvas, RoomElements.CanvasGroups.LetsGetAcquaintedPopUp, "", "", size);
        var card = popUp.SceneObject;
        // The card was made with empty keys, so its title and text get their entries here.
        MenuTexts.Use(card.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!, "WelcomeTitle");
        var text = MenuTexts.Use(card.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!, "WelcomeText");
        // The text covers 50 to 170 above the middle and the name box ends at 20, which leaves 30
        // between them.
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(size.X - 160, 120));

        NameBox(card);

        var accept = MenuTexts.Caption(MenuWidgets.PillButton(card, RoomElements.Buttons.AcceptNamePopUpButton, "", MenuWidgets.Mint, new Vector2(420, 140), 54), "WelcomeAccept");
        accept.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(420, 140), new Vector2(0.5f, 0));
        accept.SceneObject.AddComponent<BindingButton>();
        accept.SceneObject.AddComponent<ClosePopUp>();
        return popUp;
    }

    static void NameBox(SceneObject card)
    {
        var o = UiObjects.Create(RoomElements.InputFields.NamePopUpInputField, card);
        o.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(700, 120));
        // The placeholder is made by a callback, on the object NameField passes in, and is paler
        // than full ink.
        MenuWidgets.NameField(o, 700, on => MenuTexts.Use(MenuWidgets.Text(on, "Placeholder", "", 52, MenuWidgets.Ink.WithAlpha(0.45f)), "NamePlaceholder"), NameLength);
        o.AddComponent<BindingInput>();
    }
}
