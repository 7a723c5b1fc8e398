/*
 * Checks what accepting a language in the settings does to the language, the panel and the voice
 * packs. A test publishes its packs, starts the app and calls OpenSettingsPanel, which builds the
 * panel, shows it and then empties the recorded UI events and requests. From there a test presses
 * a language and Accept, and steps the host until the result arrives. That order matters, because
 * the assertions read the recordings as the effect of the accept alone.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.App.Tests.Settings.Fixtures;
using Playroom.Platform.Scenes;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Settings;

/// <summary>The settings side of the language panel, against the real content server in this process.</summary>
public sealed class LanguagePanelSettingsTests : ContentTest, IDisposable
{
    /// <summary>
    /// A field initializer runs before the base constructor, so the locale is in place before a
    /// test body starts the app. It makes English the starting language that the tests compare
    /// with.
    /// </summary>
    readonly SessionLocale locale = new("en_US.UTF-8");
    LanguagePanelParts parts = null!;

    /// <summary>
    /// Call this after StartApp. The half second lets the panel finish opening, and the two lists
    /// are cleared last so that nothing from the start or the opening stays in them.
    /// </summary>
    void OpenSettingsPanel()
    {
        SceneObject.Create("Language Events").AddComponent<LanguageEvents>();
        parts = LanguagePanelParts.Build();
        Host.Step();
        LanguagePanel.Show(parts.SettingsWindow, parts.Record);
        Host.StepSeconds(0.5);
        Ui.Events.Clear();
        Server.Requests.Clear();
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not in the
    /// base. The base cleanup therefore has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        locale.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Another_language_is_accepted_once_the_connection_is_there_and_its_voice_pack_follows()
    {
        Publish(BundleTypes.VoicesDE);
        StartApp();
        OpenSettingsPanel();

        parts.Press(Languages.German);
        parts.Accept.Press();

        // Nothing is accepted in the frame of the press, since a change of language first waits
        // for the connection check.
        Assert.Empty(parts.Accepted);
        Assert.True(Host.StepUntil(() => parts.Accepted.Count > 0, 15), "the language was not accepted");
        // Only the first two events are compared, because the download that follows may add its
        // own.
        Assert.Equal(["show waiting", "hide waiting"], Ui.Events.Take(2));
        Assert.Equal(Languages.German, Language.CurrentLangauge);
        Assert.Equal((int)Languages.German, L10n.SelectedIndex);
        Assert.Equal([parts.Panel], parts.Accepted);
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.VoicesDE, out _), 20), "the voice pack was not downloaded");
    }

    [Fact]
    public void Without_a_connection_the_language_stays_and_the_panel_stays_open()
    {
        StartApp();
        OpenSettingsPanel();
        // The server goes away only after the app has started and the panel is open, so the check
        // made by Accept is what fails.
        StopServer();

        parts.Press(Languages.German);
        parts.Accept.Press();

        Assert.True(Host.StepUntil(() => Ui.PopUps.Contains(CheckInternet.NoInternetPopUp), 15), "no No Internet popup");
        // The checks below are about things that must not happen, so a late acceptance gets time
        // to show itself.
        Host.StepSeconds(0.5);
        Assert.Equal(Languages.English, Language.CurrentLangauge);
        Assert.Equal((int)Languages.English, L10n.SelectedIndex);
        Assert.Empty(parts.Accepted);
        Assert.True(parts.Panel.SceneObject.ActiveSelf);
        Assert.False(Logged("bundleType: VoicesDE"));
    }

    [Fact]
    public void The_current_language_is_accepted_without_a_check_and_its_cached_voice_pack_is_not_fetched_again()
    {
        Publish(BundleTypes.VoicesEN);
        StartApp();
        // The pack is fetched once before the panel opens. The empty request list at the end then
        // shows that the cached copy was used.
        Assert.Equal(1, RunQueue(BundleTypes.VoicesEN));
        OpenSettingsPanel();
        var finished = 0;
        void OnFinished() => finished++;
        AssetBundles.DownloadFinished += OnFinished;
        try
        {
            parts.Press(Languages.English);
            parts.Accept.Press();

            // Same frame: there was nothing to wait for.
            Assert.Equal([parts.Panel], parts.Accepted);
            Host.StepSeconds(1);
        }
        finally
        {
            AssetBundles.DownloadFinished -= OnFinished;
        }

        Assert.Equal(Languages.English, Language.CurrentLangauge);
        Assert.True(Logged("bundleType: VoicesEN"));
        // The pack was queued, as the log line shows, and the queue finished once although it had
        // nothing to fetch.
        Assert.Equal(1, finished);
        Assert.DoesNotContain(Ui.Events, e => e.Contains("waiting", StringComparison.Ordinal) || e.Contains("progress", StringComparison.Ordinal));
        Assert.Empty(Server.Requests.Entries);
    }
}
