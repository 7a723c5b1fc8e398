/*
 * Builds the objects a language panel test needs and keeps references to them, so tests can press
 * buttons and read what shows. Build creates the windows first, registers the popup with the
 * MessageBroker, then adds the LanguagePanel and finally the language buttons. It uses
 * LanguageStage's helpers, which set fields while an object is inactive and activate it
 * afterwards.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Settings.Fixtures;

/// <summary>
/// The language panel as the menu carries it, built into the active scene: a settings window, the
/// hidden panel with a button per language and the accept and back buttons, the registered
/// Ukrainian popup, and the panel behaviour on an always-active object.
/// </summary>
public sealed class LanguagePanelParts
{
    /// <summary>
    /// Taken from the enum itself, so a language added there gets a button without a change here.
    /// </summary>
    public static readonly Languages[] Offered = Enum.GetValues<Languages>();

    public SceneObject Canvas { get; private init; } = null!;
    public CanvasGroup SettingsWindow { get; private init; } = null!;
    public CanvasGroup Panel { get; private init; } = null!;
    public Button Accept { get; private init; } = null!;
    public SceneObject Back { get; private init; } = null!;
    public CanvasGroup UkrainianPopUp { get; private init; } = null!;
    public LanguagePanel Behaviour { get; private init; } = null!;
    public Dictionary<Languages, Button> Buttons { get; } = new();

    /// <summary>Every panel given to an accept callback, in order.</summary>
    public List<CanvasGroup> Accepted { get; } = new();

    public void Press(Languages language) => Buttons[language].Press();

    /// <summary>
    /// Reads the ring by the name Build gives it; renaming it in one place only makes Find miss it.
    /// </summary>
    public bool Marked(Languages language) => Buttons[language].SceneObject.Transform.Find("Selected Ring")!.SceneObject.ActiveSelf;

    public static LanguagePanelParts Build()
    {
        var canvas = UiObjects.Canvas("Canvas");
        var settings = Group("Settings Panel", canvas, active: true);
        var panel = Group("Language Panel", canvas, active: false);
        var back = UiObjects.Create("Back", panel.SceneObject);
        var accept = LanguageStage.PlainButton("Accept", panel.SceneObject);
        var popUp = Group("Ucraine PopUp", canvas, active: false);
        // Registered before the panel behaviour is added, so the popup can already be found under
        // this name when that behaviour wakes.
        MessageBroker.SetCanvasGroup(popUp, LanguagePanel.UkrainianPopUpName);
        // Placed on its own object under the canvas, because the panel it controls starts
        // inactive.
        var behaviour = LanguageStage.Add<LanguagePanel>("Language Panel Controller", p =>
        {
            p.languagePanel = panel;
            p.acceptLanguageButton = accept;
            p.backButton = back;
        }, canvas);
        var parts = new LanguagePanelParts
        {
            Canvas = canvas,
            SettingsWindow = settings,
            Panel = panel,
            Accept = accept,
            Back = back,
            UkrainianPopUp = popUp,
            Behaviour = behaviour,
        };
        foreach (var language in Offered)
            parts.Buttons[language] = LanguageStage.ButtonWith<SelectLanguageButton>(language + " Button", b =>
            {
                b.language = language;
                b.selectedMark = UiObjects.Create("Selected Ring", b.SceneObject);
                // Rings start switched off, so Marked is false until something selects the
                // language.
                b.selectedMark.SetActive(false);
            }, panel.SceneObject).Button;
        return parts;
    }

    /// <summary>
    /// Matches the shape of an accept callback; a test has to hook it up itself, since Build does
    /// not.
    /// </summary>
    public void Record(CanvasGroup panel) => Accepted.Add(panel);

    static CanvasGroup Group(string name, SceneObject parent, bool active)
    {
        var o = UiObjects.Create(name, parent);
        o.Place(new(0.5f, 0.5f), System.Numerics.Vector2.Zero, new(800, 600));
        var group = o.AddComponent<CanvasGroup>();
        // The active state is set last, once the object is placed and has its CanvasGroup.
        o.SetActive(active);
        return group;
    }
}
