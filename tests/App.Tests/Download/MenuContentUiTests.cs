/*
 * Runs MenuContentUi against the headless room that DownloadStage builds and checks popups, kept
 * overlays and the progress panel through the scene objects they change. Each test builds its
 * stage before calling ui, because popups are found by name through MessageBroker, and the panel
 * and overlays through static instances. Fades and callbacks advance only as the host clock is
 * stepped, so a test acts, steps a stated number of simulated seconds and then reads the state.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.App.Tests.Download.Fixtures;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Download;

using Localization = Playroom.Platform.Localization.Localization;

public sealed class MenuContentUiTests
{
    /// <summary>
    /// These names are also the lookup keys. A popup missing here would not be checked for staying
    /// shut while another one opens.
    /// </summary>
    static readonly string[] PopUps = { "No Internet PopUp", "No Space PopUp", "DownloadFailed", "NeedUpdatePopUp" };

    readonly MenuContentUi ui = new();

    [Theory]
    [InlineData("No Internet PopUp", "No internet")]
    [InlineData("No Space PopUp", "Not enough space")]
    [InlineData("DownloadFailed", "Download failed")]
    [InlineData("NeedUpdatePopUp", "Update needed")]
    public void A_popup_named_by_the_queue_opens_in_the_room_and_its_close_button_closes_it(string name, string englishTitle)
    {
        using var stage = new DownloadStage();
        Localization.SelectLocale("en");

        ui.ShowPopUp(name);
        stage.Host.StepSeconds(0.5);

        var popUp = MessageBroker.GetCanvasGroup(name)!;
        Assert.True(popUp.SceneObject.ActiveSelf);
        Assert.Equal(1f, popUp.Alpha);
        Assert.Equal(englishTitle, popUp.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.All(PopUps.Where(p => p != name), other => Assert.False(MessageBroker.GetCanvasGroup(other)!.SceneObject.ActiveSelf));

        popUp.Transform.Find("Close Button")!.SceneObject.GetComponent<Button>()!.Press();
        stage.Host.StepSeconds(0.4);
        Assert.False(popUp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_popup_the_scene_lacks_is_logged_and_nothing_opens()
    {
        using var stage = new DownloadStage();
        using var log = new LogRecorder();

        ui.ShowPopUp("Delete Chapter PopUp");
        stage.Host.StepSeconds(0.5);

        Assert.Contains("popup \"Delete Chapter PopUp\" is not in this scene", log.Errors);
        Assert.All(PopUps, p => Assert.False(MessageBroker.GetCanvasGroup(p)!.SceneObject.ActiveSelf));
    }

    // The loading overlay is ready once it covers the screen (about 1 s), the waiting one after its 0.5 s fade.
    [Theory]
    [InlineData(true, 1.0)]
    [InlineData(false, 0.5)]
    public void The_overlays_are_the_kept_ones_and_ready_comes_once_they_are_up(bool loading, double readyAfter)
    {
        using var stage = new DownloadStage();
        var panel = loading ? stage.LoadingPanel : stage.AwaitPanel;
        // The value -1 means the callback has not run. If it never runs, readyAt - start is
        // negative and the range check below fails.
        var readyAt = -1.0;
        var start = stage.Time;

        if (loading) ui.ShowLoading(() => readyAt = stage.Time);
        else ui.ShowWaiting(() => readyAt = stage.Time);
        Assert.True(panel.SceneObject.ActiveSelf);
        stage.StepTo(start, readyAfter + 0.1);
        // For the loading overlay this accepts 0.98 to 1.07 s, so a callback that comes at once
        // fails just like a late one.
        Assert.InRange(readyAt - start, readyAfter - 0.02, readyAfter + 0.07);
        Assert.Equal(1f, panel.Alpha);

        if (loading) ui.HideLoading();
        else ui.HideWaiting();
        stage.Host.StepSeconds(1.1);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_progress_is_the_rooms_panel_and_a_closing_panel_counts_as_not_open()
    {
        using var stage = new DownloadStage();
        Assert.False(ui.ProgressIsOpen);

        ui.ShowProgress();
        ui.SetProgress(0.25f, BundleTypes.Dinos);
        Assert.True(ui.ProgressIsOpen);
        Assert.True(stage.PanelShows);
        Assert.Equal("25.0%", stage.Panel.downloadPercentText!.Text);

        ui.HideProgress();
        // Read with no step after the hide: the panel itself is open until its fade has finished,
        // while ui already reports it closed.
        Assert.True(BundleDownloadProgressPanel.IsOpen);
        Assert.False(ui.ProgressIsOpen);
        // A hide right after the show starts its fade at 1.5 s and takes 0.35 s, so 2 s covers the
        // whole close.
        stage.Host.StepSeconds(2.0);
        Assert.False(ui.ProgressIsOpen);
        Assert.False(stage.PanelShows);
    }
}
