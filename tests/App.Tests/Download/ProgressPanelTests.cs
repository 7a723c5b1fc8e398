/*
 * Checks the timing, sound, input blocking and text of BundleDownloadProgressPanel, which is
 * driven through its static Show, SetProgress, Hide and GiveWay. Each test builds a DownloadStage,
 * notes the clock at the show and steps to moments just before and after an expected change, so
 * the asserts pin when something happens as well as that it happens. Moments are measured from the
 * noted time, which keeps step rounding from adding up over several waits. The sound checks read
 * the mixer's levels in decibels, where 0 is the normal level.
 */
using System.Globalization;
using Playroom.App.Content;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Launch;
using Playroom.App.Tests.Download.Fixtures;
using Playroom.Platform.Localization;

namespace Playroom.App.Tests.Download;

public sealed class ProgressPanelTests
{
    /// <summary>
    /// Decibels expected on a silenced mixer level.
    /// </summary>
    const float Muted = -80f;

    [Fact]
    public void Show_fades_the_panel_in_over_035_s_and_mutes_voice_and_effects_but_not_music()
    {
        using var stage = new DownloadStage();
        var shownAt = stage.Time;

        BundleDownloadProgressPanel.Show();

        Assert.True(BundleDownloadProgressPanel.IsOpen);
        Assert.True(stage.PanelShows);
        // Read before any step: the panel is active at once but starts transparent, and the bar
        // stays hidden until progress arrives.
        Assert.Equal(0f, stage.PanelGroup.Alpha);
        Assert.Equal(0f, stage.Panel.progressBar!.Alpha);
        stage.StepTo(shownAt, 0.2);
        Assert.InRange(stage.PanelGroup.Alpha, 0.05f, 0.95f);
        stage.StepTo(shownAt, 0.45);
        Assert.Equal(1f, stage.PanelGroup.Alpha);

        stage.StepTo(shownAt, 1.2);
        Assert.Equal(Muted, stage.Db(AppMixer.VoiceLevel), 0.01f);
        Assert.Equal(Muted, stage.Db(AppMixer.FXLevel), 0.01f);
        Assert.Equal(0f, stage.Db(AppMixer.MusicLevel), 0.01f);
        Assert.Equal(0f, stage.Db(AppMixer.UILevel), 0.01f);
    }

    // The fade-out never starts sooner than 1.5 s after the show, and otherwise 0.5 s after the hide.
    [Theory]
    [InlineData(0.2, 1.5)]
    [InlineData(0.9, 1.5)]
    [InlineData(1.2, 1.7)]
    [InlineData(2.0, 2.5)]
    public void Hide_waits_out_the_first_second_then_half_a_second_then_fades_for_035_s(double hideAt, double fadeFrom)
    {
        using var stage = new DownloadStage();
        var shownAt = stage.Time;
        BundleDownloadProgressPanel.Show();
        // The fade starts at the later of 1.0 s and the hide, plus 0.5 s. A hide at 0.9 s gives
        // 1.0 + 0.5 = 1.5, and one at 1.2 s gives 1.2 + 0.5 = 1.7.
        stage.StepTo(shownAt, hideAt);

        BundleDownloadProgressPanel.Hide();

        stage.StepTo(shownAt, fadeFrom - 0.05);
        Assert.Equal(1f, stage.PanelGroup.Alpha);
        Assert.True(BundleDownloadProgressPanel.IsClosing);
        // About halfway through the 0.35 s fade, so alpha must be between its ends; an instant cut
        // would fail here.
        stage.StepTo(shownAt, fadeFrom + 0.17);
        Assert.InRange(stage.PanelGroup.Alpha, 0.2f, 0.8f);
        stage.StepTo(shownAt, fadeFrom + 0.3);
        Assert.True(BundleDownloadProgressPanel.IsOpen, "open until the fade has finished");
        stage.StepTo(shownAt, fadeFrom + 0.45);
        Assert.False(BundleDownloadProgressPanel.IsOpen);
        Assert.False(BundleDownloadProgressPanel.IsClosing);
        Assert.False(stage.PanelShows);
        Assert.False(stage.Panel.downloadStart);

        stage.StepTo(shownAt, fadeFrom + 1.6);
        Assert.Equal(0f, stage.Db(AppMixer.VoiceLevel), 0.01f);
        Assert.Equal(0f, stage.Db(AppMixer.FXLevel), 0.01f);
    }

    // Once the queue is over the panel takes no taps, and a dialog opening over the menu makes it fade now.
    [Fact]
    public void A_closing_panel_lets_taps_through_and_gives_way_to_a_dialog_an_open_one_stays()
    {
        using var stage = new DownloadStage();
        var shownAt = stage.Time;
        BundleDownloadProgressPanel.Show();
        BundleDownloadProgressPanel.SetProgress(1f, BundleTypes.Galaxy);
        stage.StepTo(shownAt, 0.2);
        // No hide has been asked for yet, so this call must change nothing.
        BundleDownloadProgressPanel.GiveWay();
        stage.StepTo(shownAt, 0.6);
        Assert.True(stage.PanelGroup.BlocksRaycasts, "a running download keeps its panel");
        Assert.Equal(1f, stage.PanelGroup.Alpha);

        BundleDownloadProgressPanel.Hide();
        // Taps pass through from the moment of the hide, before any step and long before the fade.
        Assert.False(stage.PanelGroup.BlocksRaycasts);
        Assert.False(stage.PanelGroup.Interactable);
        stage.StepTo(shownAt, 0.7);
        // Left alone, the hide made at 0.6 s would fade from 1.5 s to 1.85 s. Giving way at 0.7 s
        // starts the 0.35 s fade at once, which ends near 1.05 s, just before the check at 1.1 s.
        BundleDownloadProgressPanel.GiveWay();
        stage.StepTo(shownAt, 1.1);
        Assert.False(BundleDownloadProgressPanel.IsOpen);
        Assert.False(stage.PanelShows);

        // The next show takes taps again.
        BundleDownloadProgressPanel.Show();
        Assert.True(stage.PanelGroup.BlocksRaycasts);
        Assert.True(stage.PanelGroup.Interactable);
    }

    // A download that starts while the panel closes must not run behind a panel that then vanishes.
    [Theory]
    [InlineData(1.0)] // during the waits
    [InlineData(1.6)] // during the fade
    public void Show_while_closing_calls_the_hide_off_and_the_next_hide_counts_from_the_new_show(double showAgainAt)
    {
        using var stage = new DownloadStage();
        var shownAt = stage.Time;
        BundleDownloadProgressPanel.Show();
        stage.StepTo(shownAt, 0.2);
        // This hide would fade from 1.5 s to 1.85 s, so showing again at 1.0 s falls in the waits
        // and at 1.6 s in the middle of the fade.
        BundleDownloadProgressPanel.Hide();
        stage.StepTo(shownAt, showAgainAt);

        BundleDownloadProgressPanel.Show();
        var again = stage.Time;

        Assert.False(BundleDownloadProgressPanel.IsClosing);
        // Three seconds is well past the end of the first hide, so any part of it still running
        // would have closed the panel or brought the voice back by now.
        stage.StepTo(again, 3.0);
        Assert.True(stage.PanelShows);
        Assert.Equal(1f, stage.PanelGroup.Alpha);
        Assert.True(BundleDownloadProgressPanel.IsOpen);
        Assert.Equal(Muted, stage.Db(AppMixer.VoiceLevel), 0.01f);

        // Hidden 3.0 s after the second show, the panel fades from 3.5 s to 3.85 s; the two checks
        // sit on either side of that.
        BundleDownloadProgressPanel.Hide();
        stage.StepTo(again, 3.45);
        Assert.Equal(1f, stage.PanelGroup.Alpha);
        stage.StepTo(again, 3.95);
        Assert.False(stage.PanelShows);
        Assert.False(BundleDownloadProgressPanel.IsOpen);
    }

    [Fact]
    public void Hide_of_a_panel_that_is_not_up_leaves_it_and_the_sound_alone()
    {
        using var stage = new DownloadStage();
        // The voice is muted here by something other than the panel. A hide that restored the
        // sound without having shown the panel would lift this level from -80.
        SetSound.MuteVoice(true);
        var at = stage.Time;

        BundleDownloadProgressPanel.Hide();
        stage.StepTo(at, 3.0);

        Assert.False(BundleDownloadProgressPanel.IsClosing);
        Assert.False(stage.PanelShows);
        Assert.Equal(Muted, stage.Db(AppMixer.VoiceLevel), 0.01f);
    }

    // The pack's title in the child's language; a pack with no title shows none, never its internal name.
    [Theory]
    [InlineData(BundleTypes.Galaxy, "en", "Galaxies")]
    [InlineData(BundleTypes.HowWorldWork, "de", "Wie funktioniert die Welt?")]
    [InlineData(BundleTypes.VoicesRu, "ru", "Озвучка")]
    [InlineData(BundleTypes.VoicesRu, "fr", "Narration")]
    [InlineData(BundleTypes.SpaceVR, "el", "Διάστημα")]
    [InlineData(BundleTypes.Globes, "en", "")]
    public void Progress_names_the_pack_by_its_title_in_the_selected_language(BundleTypes kind, string locale, string title)
    {
        using var stage = new DownloadStage();
        // Asserted so that a locale that cannot be selected fails here and not as a wrong title
        // below.
        Assert.True(Localization.SelectLocale(locale));

        BundleDownloadProgressPanel.Show();
        BundleDownloadProgressPanel.SetProgress(0.5f, kind);

        Assert.Equal(title, stage.Panel.downloadNameText!.Text);
    }

    // Written the same in every locale, whatever the culture's decimal separator.
    [Theory]
    [InlineData(0.4567f, "45.7%")]
    [InlineData(1f, "100.0%")]
    [InlineData(0f, "0.0%")]
    [InlineData(0.05f, "5.0%")]
    [InlineData(0.99996f, "100.0%")]
    public void Progress_sets_the_bar_and_a_percentage_with_one_decimal_and_a_point(float fraction, string percent)
    {
        using var stage = new DownloadStage();
        var culture = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is changed. With a comma in both separators,
        // any formatting that follows the current culture would give "45,7%" and fail.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.PercentDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            BundleDownloadProgressPanel.Show();
            BundleDownloadProgressPanel.SetProgress(fraction, BundleTypes.Galaxy);
        }
        finally
        {
            // Restored even when a call throws, so the comma culture does not leak into code that
            // runs later on this thread.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(percent, stage.Panel.downloadPercentText!.Text);
        // The slider keeps the exact fraction and only the text is rounded: 0.99996 reads "100.0%"
        // while the bar stays at 0.99996.
        Assert.Equal(fraction, stage.Panel.progressSlider!.Value);
        // The localized sentence receives the percentage as finished text, so no locale can format
        // the number its own way.
        Assert.Equal(percent, stage.Panel.downloadText!.String.Arguments[BundleDownloadProgressPanel.PercentArgument]);
    }

    [Fact]
    public void The_bar_fades_in_with_the_first_progress_after_each_show()
    {
        using var stage = new DownloadStage();
        var bar = stage.Panel.progressBar!;
        BundleDownloadProgressPanel.Show();
        stage.Host.StepSeconds(0.5);
        // The panel is fully visible by now, yet the bar still waits for a first progress value.
        Assert.Equal(0f, bar.Alpha);

        BundleDownloadProgressPanel.SetProgress(0.1f, BundleTypes.Galaxy);
        var first = stage.Time;
        stage.StepTo(first, 0.17);
        Assert.InRange(bar.Alpha, 0.2f, 0.8f);
        // A second value in the middle of the fade must not start it over: the bar has to be full
        // 0.45 s after the first value.
        BundleDownloadProgressPanel.SetProgress(0.2f, BundleTypes.Galaxy);
        stage.StepTo(first, 0.45);
        Assert.Equal(1f, bar.Alpha);

        // The next queue starts while this one's panel is still closing: its bar comes in afresh.
        BundleDownloadProgressPanel.Hide();
        stage.Host.StepSeconds(1.2);
        BundleDownloadProgressPanel.Show();
        Assert.Equal(0f, bar.Alpha);
        // Zero counts as a first progress too, so the bar appears even before anything has been
        // downloaded.
        BundleDownloadProgressPanel.SetProgress(0f, BundleTypes.Dinos);
        stage.Host.StepSeconds(0.45);
        Assert.Equal(1f, bar.Alpha);
    }
}
