/*
 * Covers the language panel in a staged scene, both on the first start and when it is opened from
 * the settings window. The constructor starts the stage and builds the panel before each test,
 * which then shows it with ShowFirst or Show and presses buttons through the parts. A press stores
 * the language by name for the next start, while Accept changes the current language, so several
 * tests restart the stage to see the difference. Navigation history and the language events are
 * static and shared by the whole process.
 */
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Settings;
using Playroom.App.Tests.Settings.Fixtures;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Settings;

public sealed class LanguagePanelTests : IDisposable
{
    readonly LanguageStage stage = new("en_US.UTF-8");
    LanguagePanelParts parts = null!;

    public LanguagePanelTests() => OpenMenu();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The panel is built after the stage has started, and one frame runs before a test shows it.
    /// </summary>
    void OpenMenu()
    {
        stage.Start();
        parts = LanguagePanelParts.Build();
        stage.Host.Step();
    }

    /// <summary>
    /// Read anew from the static stack at each use, so an assertion sees the entries of that
    /// moment.
    /// </summary>
    IReadOnlyList<HistoryEntry> History => NavigationHistory.historyStack.Entries;

    Color NormalOf(Languages language) => parts.Buttons[language].Colors.Normal;

    [Fact]
    public void On_the_first_start_a_press_selects_and_accept_makes_the_language_current_without_queueing_a_pack()
    {
        LanguagePanel.ShowFirst(parts.Record);
        stage.Host.StepSeconds(0.5);

        // Accept stays locked until a language is pressed, and Back is hidden because the first
        // start has no window to return to.
        Assert.False(parts.Accept.Interactable);
        Assert.False(parts.Back.ActiveSelf);
        // One entry only: the first start closes no window underneath, whereas opening from the
        // settings adds a second entry for the window it closes.
        Assert.Equal([new HistoryEntry(parts.Panel, NavigationHistory.TransitionType.Open, TransitionEffect.SettingsWindow)], History);
        Assert.True(parts.Panel.SceneObject.ActiveSelf);
        Assert.All(LanguagePanelParts.Offered, l => Assert.Equal(Color.White, NormalOf(l)));
        Assert.DoesNotContain(LanguagePanelParts.Offered, parts.Marked);

        // Pressing the locked button must have no effect, so the list of accepted panels stays
        // empty.
        parts.Accept.Press();
        Assert.Empty(parts.Accepted);

        parts.Press(Languages.French);
        Assert.True(parts.Accept.Interactable);
        Assert.Equal(SelectLanguageButton.selectedColor, NormalOf(Languages.French));
        parts.Press(Languages.German);
        Assert.Equal(SelectLanguageButton.selectedColor, NormalOf(Languages.German));
        Assert.All(LanguagePanelParts.Offered.Where(l => l != Languages.German), l => Assert.Equal(Color.White, NormalOf(l)));
        // The ring is what shows the choice on a coloured button: on the pressed one only.
        Assert.Equal([Languages.German], LanguagePanelParts.Offered.Where(parts.Marked));
        // Only the normal tint is the panel's; the other states keep the scene's colours.
        Assert.Equal(parts.Buttons[Languages.Czech].Colors with { Normal = SelectLanguageButton.selectedColor }, parts.Buttons[Languages.German].Colors);
        // Two presses have only moved the selection; the current language changes at Accept.
        Assert.Equal(Languages.English, Language.CurrentLangauge);

        parts.Accept.Press();
        stage.Host.Step();

        Assert.Equal(Languages.German, Language.CurrentLangauge);
        Assert.Equal((int)Languages.German, L10n.SelectedIndex);
        Assert.Equal([parts.Panel], parts.Accepted);
        // A queued pack would log a line starting with "bundleType:", and a connection check would
        // mention a provider. The first start does neither.
        Assert.DoesNotContain(stage.Log, l => l.Text.StartsWith("bundleType:", StringComparison.Ordinal) || l.Text.Contains("provider", StringComparison.Ordinal));
    }

    /// <summary>
    /// The refusal is the same from the first-start panel and from the settings, so both ways in
    /// are run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ukrainian_is_refused_with_its_popup_and_the_next_start_comes_up_in_Russian(bool firstStart)
    {
        if (firstStart) LanguagePanel.ShowFirst(parts.Record);
        else LanguagePanel.Show(parts.SettingsWindow, parts.Record);
        stage.Host.StepSeconds(0.5);

        parts.Press(Languages.Ukrainian);
        parts.Accept.Press();
        stage.Host.StepSeconds(0.5);

        Assert.True(parts.UkrainianPopUp.SceneObject.ActiveSelf);
        Assert.Equal(1f, parts.UkrainianPopUp.Alpha);
        Assert.True(parts.Panel.SceneObject.ActiveSelf);
        Assert.Empty(parts.Accepted);
        Assert.Equal(Languages.English, Language.CurrentLangauge);
        // No connection check either: nothing of the pack side was asked.
        Assert.DoesNotContain(stage.Log, l => l.Text.Contains("provider", StringComparison.Ordinal));
        // The refused press was still stored by name. The restart reads that name and turns
        // Ukrainian into Russian, whose locale index is 0.
        Assert.Equal("Ukrainian", stage.Store.GetString("CurrentLangauge"));

        stage.Restart();

        Assert.Equal(Languages.Russian, Language.CurrentLangauge);
        Assert.Equal(0, L10n.SelectedIndex);
    }

    [Fact]
    public void Pressing_German_in_settings_and_going_back_keeps_the_language_until_the_next_start()
    {
        LanguagePanel.Show(parts.SettingsWindow, parts.Record);
        stage.Host.StepSeconds(0.5);

        Assert.True(parts.Back.ActiveSelf);
        Assert.False(parts.Accept.Interactable);
        // Opening from the settings records two moves, the panel opening and the settings window
        // closing, which is what lets Back bring the settings window up again.
        Assert.Equal(
            [new HistoryEntry(parts.Panel, NavigationHistory.TransitionType.Open, TransitionEffect.SettingsWindow),
             new HistoryEntry(parts.SettingsWindow, NavigationHistory.TransitionType.Close, TransitionEffect.SettingsWindow)],
            History);

        parts.Press(Languages.German);
        // Back leaves without accepting, so English stays for this run. The stored press survives
        // it and makes the restart come up in German.
        NavigationHistory.Back();
        stage.Host.StepSeconds(0.5);

        Assert.False(parts.Panel.SceneObject.ActiveSelf);
        Assert.Equal(1f, parts.SettingsWindow.Alpha);
        Assert.Equal(Languages.English, Language.CurrentLangauge);
        Assert.Empty(parts.Accepted);

        stage.Restart();

        Assert.Equal(Languages.German, Language.CurrentLangauge);
        Assert.Equal((int)Languages.German, L10n.SelectedIndex);
    }

    /// <summary>
    /// Shown once and then enabled three more times, the button would hold four language listeners
    /// if disabling did not take its own away. The last press would then be heard four times
    /// instead of once.
    /// </summary>
    [Fact]
    public void A_language_button_adds_one_click_listener_per_enable_and_leaves_the_scene_listeners_alone()
    {
        var sceneClicks = 0;
        parts.Buttons[Languages.Polish].OnClick.AddPersistentListener(() => sceneClicks++);
        LanguagePanel.ShowFirst(parts.Record);
        stage.Host.StepSeconds(0.5);
        var heard = new List<Languages>();
        void Hear(Languages l) => heard.Add(l);
        LanguageEvents.OnReplaceLanguageAction += Hear;
        try
        {
            for (var i = 0; i < 3; i++)
            {
                parts.Panel.SceneObject.SetActive(false);
                // The panel is inactive here, so the press clicks nothing. That is why the scene's
                // own listener ends at 1 and not at 4.
                parts.Press(Languages.Polish);
                parts.Panel.SceneObject.SetActive(true);
            }
            parts.Press(Languages.Polish);
        }
        finally
        {
            // The event is static, so a handler left on it would go on hearing presses made by
            // later tests.
            LanguageEvents.OnReplaceLanguageAction -= Hear;
        }

        Assert.Equal([Languages.Polish], heard);
        Assert.Equal(1, sceneClicks);
        // The count leaves out the persistent listener added above, which fired as well; the 1 is
        // the language listener.
        Assert.Equal(1, parts.Buttons[Languages.Polish].OnClick.ListenerCount);
    }

    [Fact]
    public void Without_a_panel_in_the_scene_opening_one_is_reported_and_nothing_moves()
    {
        Playroom.Platform.Scenes.SceneObject.Destroy(parts.Behaviour.SceneObject);
        // A frame is stepped so that the destruction is complete and the static instance is
        // cleared before the panel is asked for.
        stage.Host.Step();

        LanguagePanel.ShowFirst(parts.Record);
        LanguagePanel.Show(parts.SettingsWindow, parts.Record);

        Assert.Null(LanguagePanel.instance);
        Assert.Empty(History);
        // A failed opening must not leave navigation locked, or later moves would be blocked.
        Assert.False(NavigationHistory.IsLocked);
        // Two errors, one for each of the two calls.
        Assert.Equal(2, stage.Log.Count(l => l.Level == LogLevel.Error && l.Text.Contains("no language panel", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_Ukrainian_notice_speaks_Ukrainian_first_and_the_app_language_under_it_when_that_differs()
    {
        // Looks the text up directly by locale code, so the expected strings do not come from the
        // method under test.
        string Setup(string code) => Playroom.Platform.Localization.LocalizationService.Current.Lookup("Setup", "UkraineText",
            Playroom.Platform.Localization.LocaleList.App.Single(l => l.Code == code)).Text;

        Assert.True(L10n.SelectLocale("el"));
        // With the app in Greek the notice is the Ukrainian text, a line break and the Greek text.
        // Without the app language it is the Ukrainian text alone.
        Assert.Equal(Setup("uk") + "\n" + Setup("el"), PressedLanguageText.Compose("Setup", "UkraineText", "uk", withAppLanguage: true));
        Assert.Equal(Setup("uk"), PressedLanguageText.Compose("Setup", "UkraineText", "uk", withAppLanguage: false));
        // If both locales gave the same text, the comparison above could not tell which one came
        // first.
        Assert.NotEqual(Setup("uk"), Setup("el"));

        // When the app itself is in Ukrainian the text appears once, even though the app language
        // was asked for.
        Assert.True(L10n.SelectLocale("uk"));
        Assert.Equal(Setup("uk"), PressedLanguageText.Compose("Setup", "UkraineText", "uk", withAppLanguage: true));
    }
}
