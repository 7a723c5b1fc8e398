using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// One per process, kept across loads: puts the app in its start language as soon as it wakes and
/// tells the language panel and its buttons which language button was pressed. The start language
/// comes from the last pressed button, not from the accepted one, so a press alone decides the
/// language of the next start.
/// </summary>
public sealed class LanguageEvents : Behaviour
{
    public const string PressedLanguageKey = "CurrentLangauge";

    public delegate void ReplaceLanguageAction(Languages language);

    /// <summary>Raised with the language of every language button pressed, accepted or not; the running engine's listeners only.</summary>
    public static event ReplaceLanguageAction? OnReplaceLanguageAction
    {
        add => Listeners.Replace += value;
        remove => Listeners.Replace -= value;
    }

    sealed class ReplaceListeners
    {
        public ReplaceLanguageAction? Replace;
    }

    static ReplaceListeners Listeners => SessionState.Current.Get<ReplaceListeners>();

    static LanguageEvents? instance;

    /// <summary>The live instance, or none.</summary>
    public static LanguageEvents? Instance => instance.Exists() ? instance : null;

    protected override void Awake()
    {
        // A scene that carries this object may load again; the process already has its language then.
        if (!KeptInstance.Claim(ref instance, this)) return;
        RestoreLanguage();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Remembers the pressed language for the next start and tells the subscribers.</summary>
    public void RepalceLanguage(Languages language)
    {
        Engine.Current.Store.SetString(PressedLanguageKey, language.ToString());
        Listeners.Replace?.Invoke(language);
    }

    static void RestoreLanguage()
    {
        // Synchronous on purpose: nothing that waits for the texts may run before the locale is chosen.
        L10n.Initialize();
        var pressed = Engine.Current.Store.GetString(PressedLanguageKey, "");
        var system = DeviceLanguage.Name;
        var language = LanguageRestore.Resolve(pressed, system);
        Language.CurrentLangauge = language;
        EngineLog.Log(system + " | " + language);
    }
}
