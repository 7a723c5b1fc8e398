/*
 * Builds three popup cards on the menu canvas and hands their parts to the scripts that run them.
 * Build makes one holder object for the scripts, then calls a method per popup; each starts from
 * Card, which returns a card already switched off, and adds its own text and action button. The
 * required and update scripts live on the holder, which nothing here switches off, and reach their
 * cards through the fields filled in at the end of each method. The delete popup has no script
 * here and works through the components on its button.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The pack popups of the menu: the required packs with their total and a download button, the
/// list of packs that have updates, and the confirmation the pack rows share before a delete.
/// They go after the shared popup background so they draw over it.
/// </summary>
public static class PackDialogs
{
    public const string Table = "Packs";
    /// <summary>
    /// Both the height the update card is built with and the least height its script is given, so
    /// the two start out in agreement.
    /// </summary>
    public const float MinHeight = 520f;
    /// <summary>
    /// Height of one list row. Row and the popup's script both take it from here; if they differed,
    /// the script's sizing would not match the rows on screen.
    /// </summary>
    public const float TextHeight = 70f;
    /// <summary>
    /// With TextHeight this fixes the scrollbar's height: 4 rows of 70 make 280.
    /// </summary>
    public const int MaxTexts = 4;

    static readonly Vector2 RequiredSize = new(1100, 620);
    const float Width = 1100f;
    /// <summary>
    /// Card creates the button under this name and RequiredPopUp looks it up again without a null
    /// check, so both must use the same constant.
    /// </summary>
    const string CloseButtonName = "Close Button";

    public static void Build(SceneObject canvas)
    {
        var scripts = UiObjects.Create("Pack Dialog Scripts", canvas);
        RequiredPopUp(canvas, scripts);
        UpdatePopUp(canvas, scripts);
        DeletePopUp(canvas);
    }

    static void RequiredPopUp(SceneObject canvas, SceneObject scripts)
    {
        var popUp = Card(canvas, RoomElements.CanvasGroups.RequiredBundlesPopUp, RequiredSize, "RequiredTitle");
        var text = SetupTexts.Text(popUp, "Text", Table, "RequiredText", 52, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(RequiredSize.X - 160, 220));
        var download = SetupTexts.Button(popUp, RoomElements.Buttons.DownloadRequiredBundleButtonPopUp, Table, "RequiredDownload", MenuWidgets.Mint, new Vector2(480, 140), 54);
        download.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(480, 140), new Vector2(0.5f, 0));
        download.SceneObject.AddComponent<BindingButton>();
        // A press has two effects, one through the binding and one through the popup closer, so
        // both components are needed on the button.
        download.SceneObject.AddComponent<ClosePopUp>();
        // Closing the popup is the child's "not now": the start-up stops waiting for the packs
        // and goes on to the update check instead of waiting behind a closed popup for good.
        var skip = popUp.Transform.Find(CloseButtonName)!.SceneObject.AddComponent<BindingButton>();
        // The other bound buttons carry their RoomElements name as the object's name. This one
        // keeps the close button's name common to the cards, so its binding name is set by hand.
        skip.bindingName = RoomElements.Buttons.SkipRequiredBundleButtonPopUp;

        var script = scripts.AddComponent<RequierdBundlePopUp>();
        script.locText = text.SceneObject.GetComponent<LocalizedLabel>();
    }

    /// <summary>The list sits in a scroll view between the text and the button; the popup's script sizes both to the rows.</summary>
    static void UpdatePopUp(SceneObject canvas, SceneObject scripts)
    {
        var size = new Vector2(Width, MinHeight);
        var popUp = Card(canvas, RoomElements.CanvasGroups.UpdateAllBundlesPopUp, size, "UpdateTitle");
        var text = SetupTexts.Text(popUp, "Text", Table, "UpdateText", 46, MenuWidgets.Ink);
        // Text, list and scrollbar hang from the card's top edge and the button stands on its
        // bottom edge, so they keep their distances when the script changes the card's height.
        text.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(Width - 160, 80));

        var view = UiObjects.Create("Scroll View", popUp);
        // The height starts at zero and is left to the script. The pivot at the top makes the view
        // grow downwards, away from the text.
        view.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(Width - 200, 0), new Vector2(0.5f, 1));
        view.AddComponent<RectMask>();
        var content = UiObjects.Create("Content", view);
        content.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Width - 200, 0), new Vector2(0.5f, 1));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        // Rows keep the height they set themselves, and the fitter below then makes the content as
        // tall as their sum: six rows of 70 need 420, more than four rows' worth of view, so the
        // list scrolls.
        layout.ControlChildHeight = false;
        layout.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = (RectTransform)content.Transform;
        scroll.Viewport = (RectTransform)view.Transform;
        scroll.Horizontal = false;

        var bar = UiObjects.Create("Scrollbar", popUp);
        bar.Place(new Vector2(1, 1), new Vector2(-60, -250), new Vector2(16, TextHeight * MaxTexts), new Vector2(1, 1));
        bar.AddComponent<Image>().Color = MenuWidgets.Violet.WithAlpha(0.4f);
        // Hidden at first; the script holds the reference it needs to show it.
        bar.SetActive(false);

        var update = SetupTexts.Button(popUp, RoomElements.Buttons.UpdateBundlesButtonPopUp, Table, "UpdateAll", MenuWidgets.Mint, new Vector2(480, 140), 54);
        update.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(480, 140), new Vector2(0.5f, 0));
        update.SceneObject.AddComponent<BindingButton>();
        update.SceneObject.AddComponent<ClosePopUp>();

        var script = scripts.AddComponent<UpdateBundlesPopUp>();
        script.minHeight = MinHeight;
        script.textHeight = TextHeight;
        script.maxTexts = MaxTexts;
        script.rect = (RectTransform)popUp.Transform;
        // Rows must be made under the content object, since the layout group stacks only its own
        // children.
        script.textParent = content;
        // A method, not a ready object: the script gets a maker that builds a fresh row under the
        // parent it passes in.
        script.textPrefab = Row;
        script.scroll = scroll;
        script.scrollbar = bar;
        script.scrollViewPort = (RectTransform)view.Transform;
        script.locText = text.SceneObject.GetComponent<LocalizedLabel>();
        script.firstUseTable = Table;
        script.mainMenuTable = Table;
        script.missingKeysTable = Table;
    }

    /// <summary>One line of the update list: a pack's title.</summary>
    static LocalizedLabel Row(SceneObject parent)
    {
        // The row's size is set by hand because the layout group leaves child heights alone.
        var label = SetupTexts.Text(parent, "Pack Row", Table, "", 44, MenuWidgets.Violet, TextStyle.Bold);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(Width - 200, TextHeight);
        return label.SceneObject.GetComponent<LocalizedLabel>()!;
    }

    /// <summary>
    /// One popup serves all the pack rows, so nothing here says which pack is meant; the confirm
    /// button only carries its binding name.
    /// </summary>
    static void DeletePopUp(SceneObject canvas)
    {
        var popUp = Card(canvas, RoomElements.CanvasGroups.DeleteChapterPopUp, RequiredSize, "DeleteTitle");
        var text = SetupTexts.Text(popUp, "Text", Table, "DeleteText", 52, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(RequiredSize.X - 160, 200));
        var confirm = SetupTexts.Button(popUp, RoomElements.Buttons.ChapterDeleteButton, Table, "DeleteConfirm", MenuWidgets.Coral, new Vector2(480, 140), 54);
        confirm.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(480, 140), new Vector2(0.5f, 0));
        confirm.SceneObject.AddComponent<BindingButton>();
        confirm.SceneObject.AddComponent<ClosePopUp>();
    }

    /// <summary>A popup card with its title and close button, built switched off.</summary>
    static SceneObject Card(SceneObject canvas, string name, Vector2 size, string titleKey)
    {
        var o = UiObjects.Create(name, canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        o.AddComponent<PopUp>();
        o.AddComponent<Image>().Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, 72);
        var title = SetupTexts.Text(o, "Title", Table, titleKey, 76, MenuWidgets.Ink, TextStyle.Bold);
        // The title is 280 narrower than the card, so an 1100 card leaves 140 free on either side
        // of it.
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(size.X - 280, 120));
        MenuWidgets.CloseButton(o, CloseButtonName);
        // Switched off once the card's own parts are in place; callers go on adding children to
        // the inactive card.
        o.SetActive(false);
        return o;
    }
}
