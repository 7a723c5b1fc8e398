using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Localization;

/// <summary>
/// Keeps the label on its object showing a localized text: when enabled, when the locale changes
/// and when its entry or arguments change. Disabled, it leaves the label alone.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    Label? label;
    bool subscribed;

    public LocalizedString String { get; set; } = new();

    protected internal override void Awake() => label = GetComponent<Label>();

    protected internal override void OnEnable()
    {
        if (!subscribed)
        {
            Localization.SelectedLocaleChanged += OnLocaleChanged;
            subscribed = true;
        }
        RefreshString();
    }

    protected internal override void OnDisable() => Unsubscribe();

    protected internal override void OnDestroy() => Unsubscribe();

    public void SetEntry(string table, string key)
    {
        String.Table = table;
        String.Key = key;
        RefreshString();
    }

    public void SetArgument(string name, object? value)
    {
        String.Arguments[name] = value;
        RefreshString();
    }

    /// <summary>Writes the text into the label now (when enabled).</summary>
    public void RefreshString()
    {
        if (!IsActiveAndEnabled) return;
        label ??= GetComponent<Label>();
        if (label is null || String.IsEmpty) return;
        label.Text = String.GetLocalizedString();
    }

    void OnLocaleChanged(Locale locale) => RefreshString();

    void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        if (Hosting.Engine.IsRunning) Localization.SelectedLocaleChanged -= OnLocaleChanged;
    }
}
