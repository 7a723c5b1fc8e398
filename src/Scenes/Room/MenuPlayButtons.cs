using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Room;

/// <summary>
/// The main menu's ways in: the big play button in the middle with its glow, the journal and
/// sections buttons above the corner buttons, and the glow behind the shop button. Both glowing
/// buttons pulse until the sparkle choice stops one of them.
/// </summary>
public static class MenuPlayButtons
{
    static Texture? glow;

    /// <summary>Added in three slices: the play button with its glow, its talk icons, the corner buttons.</summary>
    public static IEnumerable AddInSlices(CanvasGroup mainPanel)
    {
        var panel = mainPanel.SceneObject;
        var shop = panel.Transform.Find(RoomElements.Buttons.ShopButton)!.SceneObject;

        var shopGlow = Sparkle(panel, RoomElements.Images.SparkleBackgroundShop, new Vector2(1, 0), new Vector2(-290, 140), new Vector2(640, 400), MenuWidgets.Orange);
        shopGlow.Transform.SetSiblingIndex(shop.Transform.GetSiblingIndex());
        shop.AddComponent<ButtonPulse>();

        Sparkle(panel, RoomElements.Images.SparkleBackgroundPlay, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(820, 460), MenuWidgets.Mint);
        var play = Button(panel, RoomElements.Buttons.PlayMusicButton, "PlayButton", MenuWidgets.Mint, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(560, 190), 80);
        play.SceneObject.AddComponent<ButtonPulse>();
        yield return null;
        // The play button starts the kids' talk (their KidTalkAudio listens to it); the sections button opens the cards.
        TalkButtonIcons.AddTo(play, panel);
        yield return null;

        Button(panel, RoomElements.Buttons.JournalButton, "JournalButton", MenuWidgets.Coral, new Vector2(0, 0), new Vector2(70, 250), new Vector2(360, 120), 48);
        Button(panel, RoomElements.Buttons.SectionsButton, "SectionsButton", MenuWidgets.Violet, new Vector2(1, 0), new Vector2(-70, 250), new Vector2(360, 120), 48);

        // The four corner buttons read as one set: their captions shrink together, each from its own size.
        var corners = new[] { RoomElements.Buttons.SettingsMenuButton, RoomElements.Buttons.ShopButton, RoomElements.Buttons.JournalButton, RoomElements.Buttons.SectionsButton };
        panel.AddComponent<TextResizer>().buttonText.AddRange(
            corners.Select(n => panel.Transform.Find(n)!.SceneObject.GetComponentInChildren<Label>(true)!));
    }

    static Button Button(SceneObject panel, string name, string key, Color color, Vector2 corner, Vector2 offset, Vector2 size, float fontSize)
    {
        var button = MenuTexts.Caption(MenuWidgets.PillButton(panel, name, "", color, size, fontSize), key);
        button.SceneObject.Place(corner, offset, size, corner);
        button.SceneObject.AddComponent<BindingButton>();
        return button;
    }

    static SceneObject Sparkle(SceneObject panel, string name, Vector2 anchor, Vector2 centre, Vector2 size, Color tint)
    {
        var o = UiObjects.Create(name, panel);
        o.Place(anchor, centre, size);
        var image = o.AddComponent<Image>();
        image.Texture = glow ??= GlowTexture.Generate();
        image.Color = Color.Lerp(tint, Color.White, 0.35f).WithAlpha(0.9f);
        image.RaycastTarget = false;
        o.AddComponent<BindingImage>();
        return o;
    }
}
