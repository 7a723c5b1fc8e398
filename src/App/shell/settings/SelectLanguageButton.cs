using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// One language of the language panel. A click reports its language; every press on the panel
/// tints the pressed button and clears the others, so nothing is marked until the first press.
/// The tint alone is too faint on a coloured button, so the scene may add a mark (a ring) that
/// shows on the pressed one only.
/// </summary>
public sealed class SelectLanguageButton : Behaviour
{
    public static readonly Color selectedColor = new(0.898f, 0.95f, 0.97f, 1f);

    public Languages language;
    /// <summary>Shown while this is the pressed language; set by the scene, may be none.</summary>
    public SceneObject? selectedMark;

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable()
    {
        LanguageEvents.OnReplaceLanguageAction += OnLanguagePressed;
        button?.OnClick.AddListener(OnClicked);
    }

    /// <summary>Drops every listener added at run time (the scene's own stay), so enabling again adds exactly one.</summary>
    protected override void OnDisable()
    {
        LanguageEvents.OnReplaceLanguageAction -= OnLanguagePressed;
        button?.OnClick.RemoveAllListeners();
    }

    void OnClicked()
    {
        if (LanguageEvents.Instance is { } events) events.RepalceLanguage(language);
        else EngineLog.LogError("SelectLanguageButton: no LanguageEvents in this process");
    }

    void OnLanguagePressed(Languages pressed)
    {
        selectedMark?.SetActive(pressed == language);
        if (button is null) return;
        button.Colors = button.Colors with { Normal = pressed == language ? selectedColor : Color.White };
    }
}
