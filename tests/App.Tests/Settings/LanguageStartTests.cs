/*
 * Follows the language through the start of a process, using a LanguageStage with a chosen device
 * locale and its own store. At the start the last pressed name decides, or else the device
 * language, and the result becomes both the selected locale and the stored current language.
 * Pressing a language during a run only stores its name and raises an event; setting
 * Language.CurrentLangauge is what switches the running app. Restarting the stage on the same
 * store shows which of the two was remembered.
 */
using Playroom.App.Shell.Settings;
using Playroom.App.Tests.Settings.Fixtures;
using Playroom.Platform.Scenes;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Settings;

public sealed class LanguageStartTests
{
    /// <summary>
    /// The first four rows have no press and go by the device, the last three have a press that
    /// overrides it. Serbian is taken only when pressed, and Ukrainian leads to Russian from either
    /// source.
    /// </summary>
    [Theory]
    [InlineData("uk_UA.UTF-8", "Ukrainian", null, Languages.Russian)]
    [InlineData("es_ES.UTF-8", "Spanish", null, Languages.English)]
    [InlineData("cs_CZ.UTF-8", "Czech", null, Languages.Czech)]
    [InlineData("sr_RS.UTF-8", "Serbian", null, Languages.English)]
    [InlineData("de_DE.UTF-8", "German", "Serbian", Languages.Serbian)]
    [InlineData("ru_RU.UTF-8", "Russian", "Ukrainian", Languages.Russian)]
    [InlineData("ru_RU.UTF-8", "Russian", "English", Languages.English)]
    public void A_process_starts_in_the_last_pressed_language_or_else_in_the_device_language(string device, string deviceName, string? pressed, Languages expected)
    {
        using var stage = new LanguageStage(device);

        // The callback fills the store before the start reads it, as if an earlier run had left
        // the values there.
        stage.Start(store =>
        {
            if (pressed is not null) store.SetString(LanguageEvents.PressedLanguageKey, pressed);
            // The accepted language of the last run does not decide the start.
            store.SetInt(Language.languageKey, (int)Languages.Italian);
        });

        // Chosen while the first scene wakes, before any frame runs.
        Assert.True(L10n.IsReady);
        Assert.Equal((int)expected, L10n.SelectedIndex);
        // The fallback is -1 because 0 is Russian's own number and would hide a value that was
        // never written. The Italian stored above must have been replaced too.
        Assert.Equal((int)expected, stage.Store.GetInt("CurrentLanguageKey", -1));
        Assert.Equal(expected, Language.CurrentLangauge);
        Assert.Contains(stage.Log, l => l.Text == deviceName + " | " + expected);
        Assert.Contains(stage.Log, l => l.Text == "(int)value: " + (int)expected);
    }

    [Fact]
    public void Language_events_live_once_per_process_and_a_later_copy_changes_nothing()
    {
        using var stage = new LanguageStage("fr_FR.UTF-8");
        stage.Start();
        var first = LanguageEvents.Instance;
        Assert.NotNull(first);
        // Current and pressed language are set apart on purpose: if a second copy ran the start
        // again, it would move the app from Greek to Polish.
        Language.CurrentLangauge = Languages.Greek;
        first!.RepalceLanguage(Languages.Polish);

        // Loading the room scene again brings in the later copy, and the first instance has to
        // survive it alone.
        stage.Host.Scenes.LoadNow(LanguageStage.RoomScene);
        stage.Host.Step();

        Assert.Same(first, LanguageEvents.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(SceneObject.FindObjectsOfType<LanguageEvents>());
        Assert.Equal(Languages.Greek, Language.CurrentLangauge);
        Assert.Equal((int)Languages.Greek, L10n.SelectedIndex);
    }

    [Fact]
    public void A_press_is_remembered_by_name_and_decides_the_next_start_not_this_one()
    {
        using var stage = new LanguageStage("en_GB.UTF-8");
        stage.Start();
        var heard = new List<Languages>();
        void Hear(Languages l) => heard.Add(l);
        LanguageEvents.OnReplaceLanguageAction += Hear;
        try
        {
            LanguageEvents.Instance!.RepalceLanguage(Languages.German);
        }
        finally
        {
            LanguageEvents.OnReplaceLanguageAction -= Hear;
        }

        // The press is announced to listeners at once and stored by name, while the current
        // language stays English until the restart.
        Assert.Equal([Languages.German], heard);
        Assert.Equal("German", stage.Store.GetString("CurrentLangauge"));
        Assert.Equal(Languages.English, Language.CurrentLangauge);

        stage.Restart();

        Assert.Equal(Languages.German, Language.CurrentLangauge);
        Assert.Equal((int)Languages.German, L10n.SelectedIndex);
    }

    [Fact]
    public void The_stored_language_defaults_to_Russian_and_loading_it_selects_its_locale_only_when_stored()
    {
        using var stage = new LanguageStage();
        // The stage is not started here, so the localization is initialized by hand and nothing
        // has stored a language yet.
        L10n.Initialize();
        L10n.SelectLocale(4);

        // Without a stored value the property reads as Russian, but loading leaves locale 4
        // selected, so the default is never applied as a choice. Reading it does not write the key
        // either.
        Assert.Equal(Languages.Russian, Language.CurrentLangauge);
        Language.LoadLangauge();
        Assert.Equal(4, L10n.SelectedIndex);
        Assert.False(stage.Store.HasKey(Language.languageKey));

        stage.Store.SetInt("CurrentLanguageKey", 8);
        Language.LoadLangauge();
        Assert.Equal(8, L10n.SelectedIndex);

        // The setter does both jobs at once: Dutch is 6, and that number is selected as the locale
        // and stored.
        Language.CurrentLangauge = Languages.Dutch;
        Assert.Equal((6, 6), (L10n.SelectedIndex, stage.Store.GetInt("CurrentLanguageKey")));
    }
}
