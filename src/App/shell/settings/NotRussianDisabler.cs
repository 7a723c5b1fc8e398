using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// Shows its object only in a Russian app (or, reversed, only in any other). Once hidden it is
/// disabled, so it shows again only when something enables it again in a matching language.
/// </summary>
public sealed class NotRussianDisabler : Behaviour
{
    public bool revers;

    protected override void OnEnable()
    {
        LanguageEvents.OnReplaceLanguageAction += OnLanguagePressed;
        Apply();
    }

    protected override void OnDisable() => LanguageEvents.OnReplaceLanguageAction -= OnLanguagePressed;

    // A press changes no accepted language; the object follows the accepted one only.
    void OnLanguagePressed(Languages language) => Apply();

    void Apply() => SceneObject.SetActive(LanguageSwitch.Allows(Language.CurrentLangauge, revers));
}
