using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// A text told in a language the app is not in yet: the one the child pressed (say Ukrainian,
/// which cannot be accepted), with the app's own language on a line below when that differs, so
/// the child who pressed it and the grown-up beside them can both read why nothing happened.
/// </summary>
public sealed class PressedLanguageText : Behaviour
{
    /// <summary>Set by the scene.</summary>
    public Label? label;
    public string table = "";
    public string key = "";
    /// <summary>The locale code of the pressed language.</summary>
    public string localeCode = "";
    /// <summary>Whether the app's own language is added below (texts); titles show one language.</summary>
    public bool withAppLanguage = true;

    protected override void OnEnable()
    {
        L10n.SelectedLocaleChanged += OnLocaleChanged;
        Refresh();
    }

    protected override void OnDisable() => L10n.SelectedLocaleChanged -= OnLocaleChanged;

    void OnLocaleChanged(Locale _) => Refresh();

    void Refresh()
    {
        if (label is null) return;
        label.Text = Compose(table, key, localeCode, withAppLanguage);
    }

    /// <summary>The text in <paramref name="code"/>, then (when asked and different) in the selected locale.</summary>
    public static string Compose(string table, string key, string code, bool withAppLanguage)
    {
        var service = LocalizationService.Current;
        var locale = service.Locales.FirstOrDefault(l => l.Code == code) ?? service.SelectedLocale;
        var pressed = service.Lookup(table, key, locale);
        var own = service.Lookup(table, key, service.SelectedLocale);
        var first = pressed.IsFound ? pressed.Text : own.Text;
        if (!withAppLanguage || !own.IsFound || own.Text == first) return first;
        return first + "\n" + own.Text;
    }
}
