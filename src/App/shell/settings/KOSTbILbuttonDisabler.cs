using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// Lets its button be used only in a Russian app (or, reversed, only in any other), and frees it
/// as soon as a language button is pressed while it is shown, whatever that language is.
/// </summary>
public sealed class KOSTbILbuttonDisabler : Behaviour
{
    public bool revers;

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable()
    {
        LanguageEvents.OnReplaceLanguageAction += OnLanguagePressed;
        if (button is not null) button.Interactable = LanguageSwitch.Allows(Language.CurrentLangauge, revers);
    }

    protected override void OnDisable() => LanguageEvents.OnReplaceLanguageAction -= OnLanguagePressed;

    void OnLanguagePressed(Languages language)
    {
        if (button is not null) button.Interactable = true;
    }
}
