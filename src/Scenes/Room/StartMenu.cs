using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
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
    public const string PanelName = "Start Menu Panel";

    static readonly (Languages Language, string Name)[] LanguageButtons =
    {
        (Languages.Russian, "Русский"), (Languages.English, "English"), (Languages.French, "Français"),
        (Languages.German, "Deutsch"), (Languages.Italian, "Italiano"), (Languages.Polish, "Polski"),
        (Languages.Dutch, "Nederlands"), (Languages.Romanian, "Română"), (Languages.Greek, "Ελληνικά"),
        (Languages.Czech, "Čeština"), (Languages.Serbian, "Српски"), (Languages.Ukrainian, "Українська"),
    };

    /// <summary>The panel and its steps, built switched off; the main menu opens it on the first run.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var scripts = UiObjects.Create("Setup Scripts", canvas);

        var o = UiObjects.Create(PanelName, canvas);
        ((RectTransform)o.Transform).Stretch();
        o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        o.AddComponent<Image>().Color = Color.FromHex("#DFF3FF");

        var languages = LanguageStep(o, scripts);
        PolicyStep(o);
        o.AddComponent<SetupMenu>();
        languages.SceneObject.SetActive(false);
        o.SetActive(false);
        return o;
    }

    /// <summary>The popups of setup; they go after the shared popup background so they draw over it.</summary>
    public static void BuildPopUps(SceneObject canvas) =>
        PopUpCard(canvas, LanguagePanel.UkrainianPopUpName, "UkraineTitle", "UkraineText", new Vector2(1100, 620));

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
            button.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2((col - 1.5f) * 400, (1 - row) * 175), size);
            button.SceneObject.AddComponent<SelectLanguageButton>().language = language;
        }

        var accept = SetupTexts.Button(o, "Accept Language Button", Table, "Accept", MenuWidgets.Mint, new Vector2(480, 140), 56);
        accept.SceneObject.Place(new Vector2(1, 0), new Vector2(-140, 70), new Vector2(480, 140), new Vector2(1, 0));
        var back = MenuWidgets.BackButton(o, "Language Back Button");

        var script = scripts.AddComponent<LanguagePanel>();
        script.languagePanel = o.GetComponent<CanvasGroup>();
        script.acceptLanguageButton = accept;
        script.backButton = back.SceneObject;
        return script.languagePanel!;
    }

    static void PolicyStep(SceneObject panel)
    {
        var o = Step(panel, "Policy Panel", "PolicyTitle");
        o.AddComponent<BindingCanvasGroup>();
        var text = SetupTexts.Text(o, "Policy Text", Table, "PolicyText", 56, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(1300, 260));

        var linkSize = new Vector2(560, 130);
        var privacy = SetupTexts.Button(o, "Privacy Policy Button", Table, "PrivacyPolicy", MenuWidgets.Violet, linkSize, 48);
        var terms = SetupTexts.Button(o, "Terms Of Use Button", Table, "TermsOfUse", MenuWidgets.Violet, linkSize, 48);
        Linked(privacy, new Vector2(-320, -120), linkSize);
        Linked(terms, new Vector2(320, -120), linkSize);
        // The two links read as a pair: one caption size.
        o.AddComponent<TextResizer>().buttonText.AddRange(new[] { privacy, terms }.Select(b => b.GetComponentInChildren<Label>(true)!));

        var accept = SetupTexts.Button(o, "AcceptPoliticButton", Table, "PolicyAccept", MenuWidgets.Mint, new Vector2(520, 150), 58);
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

    static void PopUpCard(SceneObject canvas, string name, string titleKey, string textKey, Vector2 size)
    {
        var popUp = MenuWidgets.PopUpCard(canvas, name, titleKey, textKey, size);
        foreach (var (child, key) in new[] { ("Title", titleKey), ("Text", textKey) })
            popUp.Transform.Find(child)?.SceneObject.GetComponent<Playroom.Platform.Localization.LocalizedLabel>()?.SetEntry(Table, key);
    }
}
