/*
 * Builds the menu objects that guard the entry to the animal quiz: a script object and a window
 * that starts hidden. Build gives the script its two pack kinds, then has Window lay out the card,
 * with PackRow called once for each kind, and hands the finished window back to the script. The
 * window's download button calls the script's StartLoadFiles, and its close button only hides the
 * window.
 */
using System.Numerics;
using Playroom.App.Ar.Quiz;
using Playroom.App.Content;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The animal quiz's door in the menu: the script that opens "GuessWho" once both animal packs are
/// cached, and the window that lists the packs it needs, with a download button. The window goes
/// after the pack dialogs so it draws over them.
/// </summary>
public static class GuessWhoDoor
{
    /// <summary>
    /// Localisation table of the window's own texts; the pack titles come from PackDialogs.Table
    /// instead.
    /// </summary>
    public const string Table = "GuessWho";
    public const string WindowName = "WindowNeedFiles";

    static readonly Vector2 CardSize = new(1100, 720);

    public static void Build(SceneObject canvas)
    {
        var door = UiObjects.Create("GuessWho Door", canvas);
        var check = door.AddComponent<GuesWhoCheckBundles>();
        // Both kinds must be set before Window runs, because it reads them from the script to
        // build the rows.
        check.BundleLandAnimals = BundleTypes.NatureWorld;
        check.BundleOceanAnimals = BundleTypes.OceanAnimals;
        check.WindowNeedFiles = Window(canvas, check);
    }

    static SceneObject Window(SceneObject canvas, GuesWhoCheckBundles check)
    {
        var window = UiObjects.Create(WindowName, canvas);
        ((RectTransform)window.Transform).Stretch();
        // The dim veil keeps the menu from being pressed while the window asks.
        window.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);

        var card = UiObjects.Create("Card", window);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.AddComponent<Image>().Sprite = MenuArt.RoundedRect((int)CardSize.X, (int)CardSize.Y, 72);
        var title = SetupTexts.Text(card, "Title", Table, "NeedFilesTitle", 76, MenuWidgets.Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(CardSize.X - 280, 120));
        var text = SetupTexts.Text(card, "Text", Table, "NeedFilesText", 50, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(CardSize.X - 160, 80));

        // The rows are 120 apart and 100 high, which leaves a gap of 20 between them.
        PackRow(card, check.BundleLandAnimals, new Vector2(0, 40));
        PackRow(card, check.BundleOceanAnimals, new Vector2(0, -80));

        var download = SetupTexts.Button(card, "Download Quiz Packs Button", Table, "NeedFilesDownload", MenuWidgets.Mint, new Vector2(480, 140), 54);
        // The pivot is the button's bottom centre, so 60 is the free space beneath it.
        download.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(480, 140), new Vector2(0.5f, 0));
        download.OnClick.AddPersistentListener(check.StartLoadFiles);
        // Closing hides the window without destroying it, so the script's reference stays usable
        // for the next opening.
        MenuWidgets.CloseButton(card, "Close Button").OnClick.AddPersistentListener(() => window.SetActive(false));
        window.SetActive(false);
        return window;
    }

    /// <summary>A pack's title, and its size while missing or a tick once it is in.</summary>
    static void PackRow(SceneObject card, BundleTypes kind, Vector2 position)
    {
        var size = new Vector2(CardSize.X - 200, 100);
        var row = UiObjects.Create(kind + " Row", card);
        row.Place(new Vector2(0.5f, 0.5f), position, size);
        var band = row.AddComponent<Image>();
        // A radius of 50 is half the row's height, which makes both ends half circles.
        band.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, 50);
        band.Color = Color.FromHex("#F1ECFF");

        // A kind with no entry in bundleNames uses its enum name as the text key.
        var name = SetupTexts.Text(row, "Pack Title", PackDialogs.Table, PackTitles.bundleNames.GetValueOrDefault(kind, kind.ToString()), 48, MenuWidgets.Violet, TextStyle.Bold);
        name.Alignment = TextAnchor.MiddleLeft;
        ((RectTransform)name.Transform).Stretch(new Vector2(50, 8), new Vector2(-300, -8));

        var status = SetupTexts.Text(row, "Pack Size", Table, "PackSize", 46, MenuWidgets.Ink);
        // The row is 900 wide: the title ends at 600 and the status runs from there to 850, so the
        // two do not overlap.
        status.Alignment = TextAnchor.MiddleRight;
        ((RectTransform)status.Transform).Stretch(new Vector2(size.X - 300, 8), new Vector2(-50, -8));
        // Takes the same rectangle as the size text, so only one of the two should be visible at a
        // time.
        var ready = SetupTexts.Text(row, "Pack Ready", Table, "PackReady", 46, MenuWidgets.Mint, TextStyle.Bold);
        ready.Alignment = TextAnchor.MiddleRight;
        ((RectTransform)ready.Transform).Stretch(new Vector2(size.X - 300, 8), new Vector2(-50, -8));

        // The row script gets the size as a label, whose text it can set, but the tick as a whole
        // object, which it can switch on or off.
        var script = row.AddComponent<NeededPackRow>();
        script.kind = kind;
        script.sizeText = status.SceneObject.GetComponent<LocalizedLabel>();
        script.readyMark = ready.SceneObject;
    }
}
