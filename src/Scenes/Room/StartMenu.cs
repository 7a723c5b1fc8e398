/*
 * Builds the first-run setup screens as scene objects and hands their scripts the objects they
 * work on. BuildInSlices makes the panel with its language and policy steps, and
 * BuildPopUpsInSlices makes the two popups. Both are iterators, so nothing is built until the
 * caller enumerates them, and each has to be run to its end. The language script and the policy
 * popup script sit on objects of their own, which are not switched off here, while the steps they
 * serve start inactive. Step gives both steps the same card and title.
 */
using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// First-run setup in the menu canvas: "Start Menu Panel" over the main menu with its three steps
/// (the language choice, "Policy Panel" and the product wizard's passing page), the scripts that
/// must be awake before the panel opens, and the popup that turns Ukrainian down.
/// </summary>
public static class StartMenu
{
    public const string Table = "Setup";
    public const string PanelName = RoomElements.CanvasGroups.StartMenuPanel;

    /// <summary>
    /// The order here is the order on screen, four to a row from the top left. Twelve entries fill
    /// the three rows the grid has height for; a thirteenth would land at y = -350, below the
    /// 560-high grid. Each name is shown as written, not looked up in a table, and also becomes
    /// part of the button's object name.
    /// </summary>
    static readonly (Languages Language, string Name)[] LanguageButtons =
    {
        (Languages.Russian, "Русский"), (Languages.English, "English"), (Languages.French, "Français"),
        (Languages.German, "Deutsch"), (Languages.Italian, "Italiano"), (Languages.Polish, "Polski"),
        (Languages.Dutch, "Nederlands"), (Languages.Romanian, "Română"), (Languages.Greek, "Ελληνικά"),
        (Languages.Czech, "Čeština"), (Languages.Serbian, "Српски"), (Languages.Ukrainian, "Українська"),
    };

    /// <summary>The panel and its steps, built switched off, a step a slice; the main menu opens it on the first run.</summary>
    public static IEnumerable BuildInSlices(SceneObject canvas)
    {
        // A sibling of the panel rather than a child, so switching the panel off at the end does
        // not switch these scripts off with it.
        var scripts = UiObjects.Create("Setup Scripts", canvas);

        var o = UiObjects.Create(PanelName, canvas);
        ((RectTransform)o.Transform).Stretch();
        o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        o.AddComponent<Image>().Color = Color.FromHex("#DFF3FF");

        var languages = LanguageStep(o, scripts);
        yield return null;
        PolicyStep(o);
        o.AddComponent<SetupMenu>();
        // The policy step has switched itself off already, so the panel opens with neither step
        // showing until a script turns one on. This happens in the second slice only: a caller
        // that stops after the first leaves the panel active.
        languages.SceneObject.SetActive(false);
        o.SetActive(false);
    }

    /// <summary>
    /// The popups of setup; they go after the shared popup background so they draw over it. The
    /// Ukrainian one speaks Ukrainian, the language just pressed, and the app's language under it.
    /// </summary>
    public static IEnumerable BuildPopUpsInSlices(SceneObject canvas)
    {
        var popUp = MenuWidgets.PopUpCard(canvas, LanguagePanel.UkrainianPopUpName, "UkraineTitle", "UkraineText", new Vector2(1100, 620));
        // The enum value is used as an index, so LocaleList.App must keep the same order as
        // Languages.
        var ukrainian = LocaleList.App[(int)Languages.Ukrainian].Code;
        // The last value sets withAppLanguage: the title appears in Ukrainian alone, the text with
        // the app's language as well.
        foreach (var (child, key, both) in new[] { ("Title", "UkraineTitle", false), ("Text", "UkraineText", true) })
        {
            if (popUp.Transform.Find(child)?.SceneObject is not { } o) continue;
            // The card's own localized label goes, or two scripts would be setting the text of one
            // label.
            SceneObject.Destroy(o.GetComponent<LocalizedLabel>());
            var text = o.AddComponent<PressedLanguageText>();
            text.label = o.GetComponent<Label>();
            (text.table, text.key, text.localeCode, text.withAppLanguage) = (Table, key, ukrainian, both);
        }
        var body = (RectTransform)popUp.Transform.Find("Text")!;
        // Makes room for the same message in two languages, which also needs wrapping. Unlike the
        // loop above, which skips a missing child, these lines need "Text" to exist.
        body.SizeDelta = new Vector2(body.SizeDelta.X, 340);
        body.AnchoredPosition = new Vector2(0, -40);
        body.GetComponent<Label>()!.Wrap = true;
        yield return null;

        PolicyPopUp(canvas);
    }

    /// <summary>The privacy policy or the terms, as the app ships them; the texts are set when it opens.</summary>
    static void PolicyPopUp(SceneObject canvas)
    {
        var size = new Vector2(1560, 780);
        var popUp = MenuWidgets.PopUpCard(canvas, "Policy PopUp", "", "", size);
        var o = popUp.SceneObject;
        var title = o.Transform.Find("Title")!.GetComponent<Label>()!;
        var text = o.Transform.Find("Text")!.GetComponent<Label>()!;
        // The script created below sets both texts, so the localized labels that came with the
        // card must not write to them too.
        foreach (var label in new[] { title, text }) SceneObject.Destroy(label.GetComponent<LocalizedLabel>());
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(size.X - 180, 400));
        text.Wrap = true;
        text.FontSize = text.FontSizeMax = 46;
        text.FontSizeMin = 30;

        var address = SetupTexts.Text(o, "Address", App.Shell.Startup.PolicyPopUp.Table, "", 34, MenuWidgets.Coral);
        SceneObject.Destroy(address.GetComponent<LocalizedLabel>());
        // Measured from the bottom edge: the open button starts at 60 and is 120 high, so it ends
        // at 180, and the address starts just above it at 185.
        address.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 185), new Vector2(size.X - 180, 90), new Vector2(0.5f, 0));
        address.Wrap = true;
        address.SceneObject.SetActive(false);

        var buttonSize = new Vector2(560, 120);
        var open = SetupTexts.Button(o, "Open Page Button", App.Shell.Startup.PolicyPopUp.Table, "OpenPage", MenuWidgets.Violet, buttonSize, 44);
        open.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), buttonSize, new Vector2(0.5f, 0));

        // On an object that is awake from the start: the popup itself starts switched off.
        var script = UiObjects.Create("Policy Scripts", canvas).AddComponent<App.Shell.Startup.PolicyPopUp>();
        script.popUp = popUp;
        script.title = title;
        script.text = text;
        script.address = address;
        script.openPage = open;
    }

    /// <summary>
    /// Returns the step still active; BuildInSlices switches it off once the policy step is built
    /// too.
    /// </summary>
    static CanvasGroup LanguageStep(SceneObject panel, SceneObject scripts)
    {
        var o = Step(panel, "Language Panel", "LanguageTitle");

        var grid = UiObjects.Create("Language Buttons", o);
        grid.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(1600, 560));
        var size = new Vector2(370, 130);
        for (var i = 0; i < LanguageButtons.Length; i++)
        {
            var (language, name) = LanguageButtons[i];
            var (col, row) = (i % 4, i / 4);
            var button = SetupTexts.Plain(grid, name + " Button", name, MenuWidgets.Violet, size, 50);
            // Centres the four columns and three rows on the grid. For i = 5, Polski, col and row
            // are both 1, which gives x = (1 - 1.5) * 400 = -200 and y = 0. Steps of 400 and 175
            // leave gaps of 30 and 45 between buttons of 370 by 130.
            button.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2((col - 1.5f) * 400, (1 - row) * 175), size);
            var select = button.SceneObject.AddComponent<SelectLanguageButton>();
            select.language = language;
            select.selectedMark = SelectedRing(button.SceneObject, size);
        }
        grid.AddComponent<TextResizer>();

        var accept = SetupTexts.Button(o, "Accept Language Button", Table, "Accept", MenuWidgets.Mint, new Vector2(480, 140), 56);
        accept.SceneObject.Place(new Vector2(1, 0), new Vector2(-140, 70), new Vector2(480, 140), new Vector2(1, 0));
        var back = MenuWidgets.BackButton(o, "Language Back Button");

        // The script goes on the shared scripts object, not on this step, because the step is
        // switched off before setup opens.
        var script = scripts.AddComponent<LanguagePanel>();
        script.languagePanel = o.GetComponent<CanvasGroup>();
        script.acceptLanguageButton = accept;
        script.backButton = back.SceneObject;
        return script.languagePanel!;
    }

    /// <summary>A thick ring round the pressed language, behind the button's face; hidden until a press.</summary>
    static SceneObject SelectedRing(SceneObject button, Vector2 size)
    {
        const int rim = 14;
        var o = UiObjects.Create("Selected Ring", button);
        // Siblings draw in order, so the first place puts the ring behind the face and only its
        // rim shows.
        o.Transform.SetSiblingIndex(0);
        ((RectTransform)o.Transform).Stretch(new Vector2(-rim, -rim), new Vector2(rim, rim));
        var image = o.AddComponent<Image>();
        // The sprite matches the stretched rect: 370 by 130 with a rim of 14 becomes 398 by 158.
        // The corner radius is 65 + 14 = 79, half the new height, so the ends stay fully round
        // like a pill.
        image.Sprite = MenuArt.RoundedRect((int)size.X + 2 * rim, (int)size.Y + 2 * rim, (int)size.Y / 2 + rim);
        image.Color = MenuWidgets.Orange;
        // The ring reaches past the button's edge, and that overhang should not take presses.
        image.RaycastTarget = false;
        o.SetActive(false);
        return o;
    }

    static void PolicyStep(SceneObject panel)
    {
        var o = Step(panel, RoomElements.CanvasGroups.PolicyPanel, "PolicyTitle");
        o.AddComponent<BindingCanvasGroup>();
        var text = SetupTexts.Text(o, "Policy Text", Table, "PolicyText", 56, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(1300, 260));

        var linkSize = new Vector2(560, 130);
        var privacy = SetupTexts.Button(o, RoomElements.Buttons.PrivacyPolicyButton, Table, "PrivacyPolicy", MenuWidgets.Violet, linkSize, 48);
        var terms = SetupTexts.Button(o, RoomElements.Buttons.TermsOfUseButton, Table, "TermsOfUse", MenuWidgets.Violet, linkSize, 48);
        // Centres 640 apart and buttons 560 wide leave a gap of 80 between the pair.
        Linked(privacy, new Vector2(-320, -120), linkSize);
        Linked(terms, new Vector2(320, -120), linkSize);
        // The two links read as a pair: one caption size.
        o.AddComponent<TextResizer>().buttonText.AddRange(new[] { privacy, terms }.Select(b => b.GetComponentInChildren<Label>(true)!));

        var accept = SetupTexts.Button(o, RoomElements.Buttons.AcceptPoliticButton, Table, "PolicyAccept", MenuWidgets.Mint, new Vector2(520, 150), 58);
        // The same corner and offset as the language step's accept button, so the way forward
        // stays in one place from step to step.
        accept.SceneObject.Place(new Vector2(1, 0), new Vector2(-140, 70), new Vector2(520, 150), new Vector2(1, 0));
        accept.SceneObject.AddComponent<BindingButton>();
        o.SetActive(false);
    }

    static void Linked(Button button, Vector2 offset, Vector2 size)
    {
        button.SceneObject.Place(new Vector2(0.5f, 0.5f), offset, size);
        button.SceneObject.AddComponent<BindingButton>();
    }

    static SceneObject Step(SceneObject panel, string name, string titleKey)
    {
        var o = UiObjects.Create(name, panel);
        ((RectTransform)o.Transform).Stretch();
        o.AddComponent<CanvasGroup>();
        // The card is a sibling of the step's content, not its parent. It has to be created first
        // so that the title and whatever the callers add to the step draw over it.
        var card = UiObjects.Create("Card", o);
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1760, 820));
        var image = card.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect(1760, 820, 72);
        image.Color = Color.White.WithAlpha(0.9f);
        image.RaycastTarget = false;
        var title = SetupTexts.Text(o, "Title", Table, titleKey, 88, MenuWidgets.Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1400, 130));
        return o;
    }
}
