using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Products;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room.Sections;

/// <summary>
/// "Cards Menu Panel": the title, the sideways list of sections, and for each section its column
/// of cards, which fans in beside the spot a pressed section flies to. The panel is switched off
/// until the main menu opens it over the blurred room.
/// </summary>
public static class CardsMenu
{
    public const string PanelName = RoomElements.CanvasGroups.CardsMenuPanel;
    static readonly Vector2 ListSize = new(1840, 660);
    static readonly Vector2 TargetSpot = new(-620, -40);
    static readonly Vector2 ColumnCentre = new(300, -40);

    /// <summary>The panel and its title, then each section in two slices: its tile, then its column of cards.</summary>
    public static IEnumerable BuildInSlices(SceneObject canvas)
    {
        var panel = UiObjects.Create(PanelName, canvas);
        ((RectTransform)panel.Transform).Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        panel.AddComponent<BindingCanvasGroup>();
        // A dusk veil keeps the menu behind the blur quiet, so the sections read first.
        var veil = panel.AddComponent<Image>();
        veil.Color = Color.FromHex("#1B1440").WithAlpha(0.55f);

        // The title's ribbon keeps clear of the back button in the corner, and goes with the
        // title when an open section fades it out.
        var ribbonSize = new Vector2(1160, 150);
        var ribbon = UiObjects.Create("Title Ribbon", panel);
        ribbon.Place(new Vector2(0.5f, 1), new Vector2(0, -40), ribbonSize, new Vector2(0.5f, 1));
        var ribbonImage = ribbon.AddComponent<Image>();
        ribbonImage.Sprite = MenuArt.RoundedRect((int)ribbonSize.X, (int)ribbonSize.Y, 75);
        ribbonImage.Color = MenuWidgets.Violet;
        ribbonImage.RaycastTarget = false;
        var title = SetupTexts.Text(panel, SelectCardButton.CaptionName, CardTiles.Table, "CardsTitle", 80, Color.White, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -115), new Vector2(ribbonSize.X - 100, 120));
        title.SceneObject.AddComponent<BindingText>();
        var follow = ribbon.AddComponent<BackdropFollowsText>();
        follow.text = title;
        follow.backdrop = ribbonImage;

        var columns = UiObjects.Create("Section Cards", panel);
        ((RectTransform)columns.Transform).Stretch();
        var sections = SideScroll.Build(panel, SelectCardButton.SectionsName, new Vector2(0, -40), ListSize, 40, fromLeft: true);

        var target = UiObjects.Create(SelectCardButton.TargetName, panel);
        target.Place(new Vector2(0.5f, 0.5f), TargetSpot, Vector2.Zero);
        target.AddComponent<BindingSceneObject>();
        yield return null;

        foreach (var entry in CardsMenuData.Sections)
        {
            var tile = CardTiles.Section(sections.Content, entry.Name, entry.Key, entry.Color, entry.Picture);
            yield return null;
            var (column, cards) = Column(columns, entry);
            // The main menu opens the puzzles straight away by this one's name.
            if (entry.Name == RoomElements.Buttons.PuzzleButtonSelected) tile.SceneObject.AddComponent<BindingButton>();
            var section = tile.SceneObject.AddComponent<SelectCardButton>();
            section.IsVR = entry.IsVR;
            section.horizontalLayoutGroup = sections.Layout;
            section.contentSizeFitter = sections.Fitter;
            section.contentParent = cards.Transform;
            section.contentMainObject = column;
            yield return null;
        }

        var back = MenuWidgets.PillButton(panel, SelectCardButton.TrueBackName, "Back", MenuWidgets.Violet, new Vector2(300, 120), 46);
        back.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), new Vector2(300, 120), new Vector2(0, 1));
        back.SceneObject.AddComponent<BindingButton>();
        var fakeBack = MenuWidgets.PillButton(panel, SelectCardButton.FakeBackName, "Back", MenuWidgets.Violet, new Vector2(300, 120), 46);
        fakeBack.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), new Vector2(300, 120), new Vector2(0, 1));
        fakeBack.SceneObject.AddComponent<BindingButton>();
        fakeBack.SceneObject.SetActive(false);

        // Side by side, the section captions read as one row: one text size.
        sections.Content.AddComponent<TextResizer>();
        sections.View.Transform.SetAsLastSibling();
        panel.SetActive(false);
    }

    /// <summary>The section's cards, stacked in a column and switched off until the section is pressed.</summary>
    static (SceneObject Column, SceneObject Cards) Column(SceneObject columns, SectionEntry entry)
    {
        var column = UiObjects.Create(entry.Name + " Cards", columns);
        ((RectTransform)column.Transform).Stretch();
        var cards = UiObjects.Create("Cards", column);
        var height = entry.Cards.Count * CardTiles.CardSize.Y + (entry.Cards.Count - 1) * 24f;
        cards.Place(new Vector2(0.5f, 0.5f), ColumnCentre, new Vector2(CardTiles.CardSize.X, height));
        var layout = cards.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        foreach (var card in entry.Cards)
        {
            var button = CardTiles.Card(cards, card.Name, card.Key, Color.Lerp(entry.Color, Color.White, 0.12f), card.Picture);
            if (card.Name == CardsMenuData.FakeGlobeCard)
            {
                // The child tells which globe is on the desk, right from the globe section.
                button.SceneObject.AddComponent<BindingSceneObject>();
                button.OnClick.AddPersistentListener(AddGlobePanel.OpenGlobeChoice);
            }
            else button.SceneObject.AddComponent<BindingButton>();
            if (card.Opens is { } opens) ContentLists.Configure(button, opens);
        }
        cards.AddComponent<TextResizer>();
        column.SetActive(false);
        return (column, cards);
    }
}
