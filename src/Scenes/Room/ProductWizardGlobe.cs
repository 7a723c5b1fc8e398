/*
 * Builds the wizard's globe step in code as one root object with two overlapping pages, one for
 * picking an edition and one for picking chapter packs. Build creates the root and pages, then
 * hands the page groups and most action buttons to the AddGlobePanel on the root. EditionButtons
 * and ChapterButtons lay out the grids, while Edition and Chapter each make one button. Each
 * choice button carries its own enum value in a select component, so the grid buttons are not
 * listed on the panel.
 */
using System.Numerics;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The wizard's globe page, "Globe Choice Panel": the eleven editions with their flags, and the
/// chapters page with the twelve chapter packs and their sizes, one over the other inside it.
/// </summary>
public static class ProductWizardGlobe
{
    public const string EditionPanelName = "Globe Language Choice Panel";
    public const string ChaptersPanelName = "Additions Choice Panel";

    /// <summary>
    /// Tints an edition's plate while it is held down; the hover tint comes from
    /// SelectGlobeLanguage.ChosenNormal instead.
    /// </summary>
    static readonly Color ChosenTint = Color.FromHex("#A897FF");
    static readonly Color ChapterChosenTint = Color.FromHex("#BFEFD8");

    public static AddGlobePanel Build(SceneObject canvas)
    {
        var o = UiObjects.Create(AddGlobePanel.GlobeChoicePanelName, canvas);
        ((RectTransform)o.Transform).Stretch();
        o.AddComponent<CanvasGroup>();

        var editions = ProductWizard.Page(o, EditionPanelName, "GlobeTitle");
        // The editions page is the one switched on here, so it is ready to show as soon as the
        // root is activated.
        editions.SetActive(true);
        var chapters = ProductWizard.Page(o, ChaptersPanelName, "ChaptersTitle");

        var panel = o.AddComponent<AddGlobePanel>();
        // Relies on ProductWizard.Page having put a CanvasGroup on each page.
        panel.globeLanguageChoicePanel = editions.GetComponent<CanvasGroup>();
        panel.additionsChoicePanel = chapters.GetComponent<CanvasGroup>();
        EditionButtons(editions);
        panel.acceptGlobeButton = ProductWizard.Accept(editions, "Accept Globe Button", "Next");
        panel.backButton = MenuWidgets.BackButton(editions, "Globe Back Button");

        ChapterButtons(chapters);
        panel.chapterDownloadAllButton = ProductWizard.Accept(chapters, "Chapter Download All Button", "DownloadAll");
        // Downloading everything needs no chapter picked first, so this button is made pressable
        // here, while the globe accept button keeps the state Accept gave it.
        panel.chapterDownloadAllButton.Interactable = true;
        var chosen = SetupTexts.Button(chapters, "Chapter Chosen Download Button", ProductWizard.Table, "DownloadChosen", MenuWidgets.Violet, new Vector2(560, 140), 50);
        // Anchor and pivot are both the bottom right corner, so the button's right edge sits 660
        // units in from the page's right edge.
        chosen.SceneObject.Place(new Vector2(1, 0), new Vector2(-660, 70), new Vector2(560, 140), new Vector2(1, 0));
        panel.chapterChosenDownloadButton = chosen;
        MenuWidgets.BackButton(chapters, "Chapters Back Button");

        // Switching off the root hides both pages without touching their own active flags; the
        // caller gets the panel wired but hidden.
        o.SetActive(false);
        return panel;
    }

    static void EditionButtons(SceneObject page)
    {
        // Enum.GetValues returns members in order of their numeric value, so renumbering
        // GlobusLanguage moves buttons on the page.
        var editions = Enum.GetValues<GlobusLanguage>();
        var size = new Vector2(250, 230);
        for (var i = 0; i < editions.Length; i++)
        {
            var edition = editions[i];
            // Six on the upper row, five centred under them.
            var (row, col, count) = i < 6 ? (0, i, 6) : (1, i - 6, editions.Length - 6);
            // Centres a row on x = 0 with 275 between centres: six buttons run from -687.5 to
            // 687.5, five from -550 to 550. At 250 wide, neighbours are 25 apart.
            var x = (col - (count - 1) / 2f) * 275f;
            var button = Edition(page, edition, size);
            button.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 145 - row * 265), size);
        }
    }

    /// <summary>The edition's plate (its own image, clear until chosen) round a white face with the flag and the name.</summary>
    static Button Edition(SceneObject page, GlobusLanguage edition, Vector2 size)
    {
        var o = UiObjects.Create(edition + " Globe Button", page);
        ((RectTransform)o.Transform).SizeDelta = size;
        var plate = o.AddComponent<Image>();
        plate.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, 40);
        plate.Color = SelectGlobeLanguage.ClearNormal;

        var face = UiObjects.Create("Face", o);
        ((RectTransform)face.Transform).Stretch(new Vector2(12, 12), new Vector2(-12, -12));
        var faceImage = face.AddComponent<Image>();
        // The 24 taken off matches the 12-unit inset on both sides, giving a 226 by 206 face with
        // the plate showing as a border.
        faceImage.Sprite = MenuArt.RoundedRect((int)size.X - 24, (int)size.Y - 24, 30);
        faceImage.Color = Color.FromHex("#F6F8FF");

        var flag = UiObjects.Create("Flag", face);
        // The flag ends 130 below the face's top and the caption starts at 132, so enlarging
        // either makes them overlap.
        flag.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(162, 108), new Vector2(0.5f, 1));
        var flagImage = flag.AddComponent<Image>();
        flagImage.Sprite = ProductWizardArt.Flag(edition, 162);
        // The flag ignores the pointer, so it does not catch presses meant for the button.
        flagImage.RaycastTarget = false;

        var caption = SetupTexts.Text(face, "Caption", ProductWizard.Table, ProductNames.EditionKey(edition), 38, MenuWidgets.Ink, TextStyle.Bold);
        caption.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(size.X - 40, 60), new Vector2(0.5f, 0));

        var button = o.AddComponent<Button>();
        // The button's state colours go to the plate, leaving the face and flag untinted.
        button.TargetGraphic = plate;
        button.Colors = button.Colors with { Normal = SelectGlobeLanguage.ClearNormal, Highlighted = SelectGlobeLanguage.ChosenNormal.WithAlpha(0.6f), Pressed = ChosenTint };
        o.AddComponent<ButtonClickSound>();
        o.AddComponent<SelectGlobeLanguage>().itemType = edition;
        return button;
    }

    static void ChapterButtons(SceneObject page)
    {
        var chapters = AddGlobePanel.allChapters;
        var size = new Vector2(390, 150);
        for (var i = 0; i < chapters.Count; i++)
        {
            var (row, col) = (i / 4, i % 4);
            var button = Chapter(page, chapters[i], size);
            // Columns centre on x = -622.5, -207.5, 207.5 and 622.5, and rows on y = 215, 45 and
            // -125 for twelve chapters. A thirteenth would open a fourth row at -295.
            button.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2((col - 1.5f) * 415, 215 - row * 170), size);
        }
    }

    /// <summary>A chapter: its badge, its title (the pack's title from the packs table) and its download size.</summary>
    static Button Chapter(SceneObject page, BundleTypes chapter, Vector2 size)
    {
        var o = UiObjects.Create(chapter + " Chapter Button", page);
        ((RectTransform)o.Transform).SizeDelta = size;
        var face = o.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, 36);

        var badge = UiObjects.Create("Badge", o);
        badge.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(90, 90), new Vector2(0, 0.5f));
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Sprite = ProductWizardArt.ChapterBadge(chapter, 90);
        badgeImage.RaycastTarget = false;

        // A chapter with no pack title falls back to its enum name as the lookup key.
        var key = PackTitles.Of(chapter)?.Key ?? chapter.ToString();
        var title = SetupTexts.Text(o, "Title", PackDialogs.Table, key, 36, MenuWidgets.Ink, TextStyle.Bold);
        title.Alignment = TextAnchor.MiddleLeft;
        // Two lines of title stay clear of the size line under them.
        title.SceneObject.Place(new Vector2(0, 1), new Vector2(125, -12), new Vector2(size.X - 140, 80), new Vector2(0, 1));

        // Starts on the unknown-size text; the label is handed to SelectChapterButton below as its
        // sizeText.
        var sizeLabel = SetupTexts.Text(o, "Size", ProductWizard.Table, ChapterSizeText.UnknownKey, 32, MenuWidgets.Violet);
        sizeLabel.Alignment = TextAnchor.MiddleLeft;
        // Starts 96 below the button's top, 4 under the title's box. The left offset of 125 clears
        // the badge, which ends at 110.
        sizeLabel.SceneObject.Place(new Vector2(0, 0), new Vector2(125, 10), new Vector2(size.X - 140, 44), new Vector2(0, 0));

        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = button.Colors with { Pressed = ChapterChosenTint };
        o.AddComponent<ButtonClickAnimation>();
        o.AddComponent<ButtonClickSound>();
        var select = o.AddComponent<SelectChapterButton>();
        select.itemType = chapter;
        select.sizeText = sizeLabel;
        return button;
    }
}
