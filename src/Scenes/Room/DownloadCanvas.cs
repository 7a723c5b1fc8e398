using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The room's download screens, over the menu: the progress panel the pack queue shows while it
/// runs, and the popups the queue and the connectivity check name ("No Internet PopUp",
/// "No Space PopUp", "DownloadFailed", "NeedUpdatePopUp"). The popups come after the panel, so a
/// failure shows above a panel that is still fading out.
/// </summary>
public static class DownloadCanvas
{
    public const string Name = "Download Canvas";
    public const string Table = "Download";
    public const int SortingOrder = 20;

    static readonly Vector2 CardSize = new(1100, 440);
    static readonly Vector2 BarSize = new(860, 56);
    static readonly Vector2 PopUpSize = new(1000, 540);
    static readonly Vector2 ActionSize = new(460, 120);

    public static SceneObject Build()
    {
        var canvas = UiObjects.Canvas(Name, SortingOrder);
        foreach (var _ in Fill(canvas)) { }
        return canvas;
    }

    /// <summary>The same a slice at a time, for a scene built over frames.</summary>
    public static IEnumerable BuildInSlices()
    {
        var canvas = UiObjects.Canvas(Name, SortingOrder);
        return Fill(canvas);
    }

    /// <summary>The progress panel and the popups, a few a slice.</summary>
    static IEnumerable Fill(SceneObject canvas)
    {
        ProgressPanel(canvas);
        PopUp(canvas, CheckInternet.NoInternetPopUp, "NoInternetTitle", "NoInternetText");
        yield return null;
        PopUp(canvas, AssetBundles.NoSpacePopUp, "NoSpaceTitle", "NoSpaceText");
        var failed = PopUp(canvas, AssetBundles.DownloadFailedPopUp, "DownloadFailedTitle", "DownloadFailedText");
        // The text asks the child to try again: the popup offers it.
        ActionButton(failed.SceneObject, "Try Again Button", "TryAgain", MenuWidgets.Mint).SceneObject.AddComponent<RetryDownloadButton>();
        yield return null;
        PopUp(canvas, AssetBundles.NeedUpdatePopUp, "NeedUpdateTitle", "NeedUpdateText");
        DamagedPackOffer(canvas);
    }

    /// <summary>The offer to fetch again a pack found damaged on this computer; its script sits on the canvas, which stays on.</summary>
    static void DamagedPackOffer(SceneObject canvas)
    {
        var popUp = PopUp(canvas, AssetBundles.PackDamagedPopUp, "PackDamagedTitle", "PackDamagedText");
        var offer = canvas.AddComponent<PackDamagedOffer>();
        offer.popUp = popUp;
        offer.downloadButton = ActionButton(popUp.SceneObject, "Download Again Button", "TryDownload", MenuWidgets.Mint);
        offer.closeButton = popUp.SceneObject.Transform.Find("Close Button")?.SceneObject.GetComponent<Button>();
    }

    /// <summary>The button along the bottom of a popup card; the text moves up to make room for it.</summary>
    static Button ActionButton(SceneObject popUp, string name, string key, Color color)
    {
        popUp.Transform.Find("Text")!.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(PopUpSize.X - 160, 180));
        var button = SetupTexts.Button(popUp, name, Table, key, color, ActionSize, 54);
        button.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 50), ActionSize, new Vector2(0.5f, 0));
        return button;
    }

    /// <summary>
    /// A dim veil that keeps the menu still while packs arrive, with a card: the "downloading"
    /// line, the pack's name, the bar and the percentage. Built switched off; the panel's script
    /// sits on the canvas, which stays on, so its hide can run while the panel is away.
    /// </summary>
    static BundleDownloadProgressPanel ProgressPanel(SceneObject canvas)
    {
        var o = UiObjects.Create("Download Progress Panel", canvas);
        ((RectTransform)o.Transform).Stretch();
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<Image>().Color = Color.Black.WithAlpha(0.45f);

        var card = UiObjects.Create("Card", o);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.AddComponent<Image>().Sprite = MenuArt.RoundedRect((int)CardSize.X, (int)CardSize.Y, 72);

        var downloading = Text(card, "Download Text", "Downloading", 72, MenuWidgets.Ink, TextStyle.Bold);
        downloading.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -95), new Vector2(CardSize.X - 160, 100));

        var packName = Plain(card, "Download Name Text", 48, MenuWidgets.Violet);
        packName.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(CardSize.X - 160, 70));

        var (bar, slider, percent) = ProgressBar(card);

        var panel = canvas.AddComponent<BundleDownloadProgressPanel>();
        panel.downloadPanel = group;
        panel.progressBar = bar;
        panel.progressSlider = slider;
        panel.downloadPercentText = percent;
        panel.downloadText = downloading.GetComponent<LocalizedLabel>();
        panel.downloadNameText = packName;
        panel.titleTable = PackDialogs.Table;
        o.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The bar and the percentage under it. The fill is a whole rounded bar seen through a mask
    /// that the slider widens, so its left end stays round at every value.
    /// </summary>
    static (CanvasGroup Bar, Slider Slider, Label Percent) ProgressBar(SceneObject card)
    {
        var o = UiObjects.Create("Progress Bar", card);
        o.Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(BarSize.X, 150));
        var group = o.AddComponent<CanvasGroup>();

        var track = UiObjects.Create("Progress Slider", o);
        track.Place(new Vector2(0.5f, 1), new Vector2(0, -BarSize.Y / 2), BarSize);
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = MenuArt.RoundedRect((int)BarSize.X, (int)BarSize.Y, (int)BarSize.Y / 2);
        trackImage.Color = Color.FromHex("#E6E0F5");
        trackImage.RaycastTarget = false;

        var fillArea = UiObjects.Create("Fill Area", track);
        ((RectTransform)fillArea.Transform).Stretch();
        fillArea.AddComponent<RectMask>();
        var fill = UiObjects.Create("Fill", fillArea);
        fill.Place(new Vector2(0, 0.5f), Vector2.Zero, BarSize, new Vector2(0, 0.5f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = trackImage.Sprite;
        fillImage.Color = MenuWidgets.Mint;
        fillImage.RaycastTarget = false;

        var slider = track.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fillArea.Transform;
        // It shows progress; nobody drags it.
        slider.Interactable = false;
        slider.Value = 0f;

        var percent = Plain(o, "Download Percent Text", 50, MenuWidgets.Ink);
        percent.FontStyle = TextStyle.Bold;
        percent.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(400, 64));
        percent.Text = DownloadPercent.Format(0f);
        return (group, slider, percent);
    }

    /// <summary>A popup card with a title, a line of text and its close button; built switched off.</summary>
    static CanvasGroup PopUp(SceneObject canvas, string name, string titleKey, string textKey)
    {
        var o = UiObjects.Create(name, canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PopUpSize);
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        o.AddComponent<PopUp>();
        o.AddComponent<Image>().Sprite = MenuArt.RoundedRect((int)PopUpSize.X, (int)PopUpSize.Y, 72);

        var title = Text(o, "Title", titleKey, 78, MenuWidgets.Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(PopUpSize.X - 280, 120));
        var text = Text(o, "Text", textKey, 52, MenuWidgets.Ink);
        // Clear of the title's rectangle, so a title on two lines never meets a text on four.
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(PopUpSize.X - 160, 240));

        MenuWidgets.CloseButton(o, "Close Button");
        o.SetActive(false);
        return group;
    }

    /// <summary>A label showing the entry <paramref name="key"/> of the download table in the selected locale.</summary>
    static Label Text(SceneObject parent, string name, string key, float size, Color color, TextStyle style = TextStyle.Normal)
    {
        var label = Plain(parent, name, size, color);
        label.FontStyle = style;
        label.SceneObject.AddComponent<LocalizedLabel>().String = new LocalizedString(Table, key);
        return label;
    }

    static Label Plain(SceneObject parent, string name, float size, Color color)
    {
        var label = UiObjects.Create(name, parent).AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.AutoSize = true;
        label.FontSizeMin = size * 0.5f;
        label.FontSizeMax = size;
        return label;
    }
}
