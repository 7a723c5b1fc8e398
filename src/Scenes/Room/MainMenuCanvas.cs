using System.Collections;
using Playroom.App.Shell.Menu;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room.Sections;

namespace Playroom.Scenes.Room;

/// <summary>
/// The menu's canvas over the room, back to front: the background band, the main menu panel with
/// its buttons, the circular mask the windows open in, the windows themselves (switched off until
/// opened), the dim popup background and the popups.
/// </summary>
public static class MainMenuCanvas
{
    public const string Name = RoomElements.SceneObjects.MainMenuCanvas;

    /// <summary>Paints the menu's pictures that are the same in every language; safe on any thread.</summary>
    public static void PaintAhead()
    {
        _ = EmojiSheet.Shared;
        CardPictures.PaintAhead();
        RatingPopUps.PaintAhead();
    }

    /// <summary>Built in slices, a frame each, so the loading overlay keeps moving while the menu is made.</summary>
    public static IEnumerable BuildInSlices()
    {
        // Painted on worker threads while the main screen is built; the content lists show them.
        var maps = CardPictures.PaintMapsAhead();
        var canvas = UiObjects.Canvas(Name, sortingOrder: 10);
        canvas.AddComponent<BindingSceneObject>();

        MenuBackground(canvas);
        var (panel, headline) = MainMenuPanel(canvas);
        yield return null;
        foreach (var slice in MenuPlayButtons.AddInSlices(panel)) yield return slice;
        yield return null;
        VoiceQuestionUi.AddTo(panel);
        MenuFacts.AddTo(headline);
        yield return maps;
        foreach (var slice in ContentLists.BuildInSlices(panel.SceneObject)) yield return slice;
        foreach (var slice in CardsMenu.BuildInSlices(canvas)) yield return slice;
        RoundMask(canvas);
        yield return null;
        var settings = MenuWidgets.Window(canvas, RoomElements.CanvasGroups.SettingsMenuPanel, "SettingsTitle", "SettingsText", Color.FromHex("#EEE8FF"), "Settings Back Button");
        SoundLevels.AddTo(settings);
        // Leaving the window by its back button ends the grown-ups' visit; the wizard asks.
        settings.SceneObject.Transform.Find("Settings Back Button")?.SceneObject.GetComponent<Button>()?
            .OnClick.AddPersistentListener(() => MainMenu.Instance?.SetVarSettings(false));
        yield return null;
        ProductWizard.AddProductsTab(settings);
        var settingsMenu = SettingsWindow.AddMenu(settings);
        yield return null;
        foreach (var slice in SettingsWindow.BuildInSlices(settings, settingsMenu)) yield return slice;
        yield return null;
        var shop = MenuWidgets.Window(canvas, RoomElements.CanvasGroups.ShopMenuPanel, "ShopTitle", "ShopText", Color.FromHex("#FFF0DF"), "Shop Back Button");
        ShopCards.Build(shop);
        yield return null;
        foreach (var slice in StartMenu.BuildInSlices(canvas)) yield return slice;
        PopUpBackground(canvas);
        yield return null;
        ParentGate.Build(canvas);
        yield return null;
        WelcomePopUp.Build(canvas);
        yield return null;
        foreach (var slice in StartMenu.BuildPopUpsInSlices(canvas)) yield return slice;
        yield return null;
        PackDialogs.Build(canvas);
        yield return null;
        SettingsWindow.BuildPopUps(canvas, settingsMenu);
        yield return null;
        foreach (var slice in ProductWizard.BuildInSlices(canvas)) yield return slice;
        yield return null;
        GuessWhoDoor.Build(canvas);
        yield return null;
        foreach (var slice in LaunchPopUps.BuildInSlices(canvas)) yield return slice;
        yield return null;
        foreach (var slice in RatingPopUps.BuildInSlices(canvas)) yield return slice;
        BlackScreen.Build(canvas);
    }

    /// <summary>A soft light band along the bottom that the menu buttons stand on.</summary>
    static CanvasGroup MenuBackground(SceneObject canvas)
    {
        var o = UiObjects.Create(RoomElements.CanvasGroups.MenuBackground, canvas);
        ((RectTransform)o.Transform).Stretch();
        var group = o.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        o.AddComponent<BindingCanvasGroup>();

        var band = UiObjects.Create("Band", o);
        band.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 360), new Vector2(0.5f, 0));
        var rt = (RectTransform)band.Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        var image = band.AddComponent<Image>();
        image.Sprite = MenuArt.Band(0.75f);
        image.Color = Color.FromHex("#FFF6EA");
        image.RaycastTarget = false;
        return group;
    }

    /// <summary>
    /// The main screen: the greeting at the top and the settings and shop buttons at the bottom
    /// corners. The greeting and the fact of the day below it sit in a group of their own that
    /// shows on the plain main screen only, not over the cards menu or a themed room.
    /// </summary>
    static (CanvasGroup Panel, CanvasGroup Headline) MainMenuPanel(SceneObject canvas)
    {
        var o = UiObjects.Create(RoomElements.CanvasGroups.MainMenuPanel, canvas);
        ((RectTransform)o.Transform).Stretch();
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();

        var headline = UiObjects.Create("Main Screen Headline", o);
        ((RectTransform)headline.Transform).Stretch();
        var headlineGroup = headline.AddComponent<CanvasGroup>();
        headlineGroup.BlocksRaycasts = false;
        headline.AddComponent<MainMenuOnly>();

        var ribbon = UiObjects.Create("Greeting Ribbon", headline);
        ribbon.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1500, 150), new Vector2(0.5f, 1));
        var ribbonImage = ribbon.AddComponent<Image>();
        ribbonImage.Sprite = MenuArt.RoundedRect(1500, 150, 75);
        ribbonImage.Color = Color.White.WithAlpha(0.82f);
        ribbonImage.RaycastTarget = false;
        var greeting = MenuWidgets.Text(ribbon, "Greeting", "MenuGreeting", 60, MenuWidgets.Ink, TextStyle.Bold);
        ((RectTransform)greeting.Transform).Stretch(new Vector2(60, 10), new Vector2(-60, -10));

        MenuButton(o, RoomElements.Buttons.SettingsMenuButton, "SettingsButton", MenuWidgets.Violet, new Vector2(0, 0), new Vector2(70, 60));
        MenuButton(o, RoomElements.Buttons.ShopButton, "ShopButton", MenuWidgets.Orange, new Vector2(1, 0), new Vector2(-70, 60));
        return (group, headlineGroup);
    }

    static void MenuButton(SceneObject panel, string name, string key, Color color, Vector2 corner, Vector2 offset)
    {
        var size = new Vector2(440, 160);
        var button = MenuWidgets.PillButton(panel, name, key, color, size, 60);
        button.SceneObject.Place(corner, offset, size, corner);
        button.SceneObject.AddComponent<BindingButton>();
    }

    /// <summary>The circle windows grow out of: no size at rest, so it shows nothing until a window opens in it.</summary>
    static void RoundMask(SceneObject canvas)
    {
        var o = UiObjects.Create(RoomElements.SceneObjects.RoundMask, canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        o.AddComponent<CircleMask>();
        o.AddComponent<BindingSceneObject>();
    }

    /// <summary>The dark veil behind popups; the popup animation fades it in to half and back out.</summary>
    static void PopUpBackground(SceneObject canvas)
    {
        var o = UiObjects.Create(RoomElements.Images.PopUpBackground, canvas);
        ((RectTransform)o.Transform).Stretch();
        var image = o.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(0f);
        o.AddComponent<BindingImage>();
        o.SetActive(false);
    }
}
