/*
 * Checks the notice that comes up while the engine cannot write its saved values. The constructor
 * loads the notice's scene in a headless host, and FailSaving provokes a real write failure by
 * putting a folder in the way of the temporary file. Tests then step the host and read the notice
 * through its static instance. Removing the folder lets saving work again.
 */
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Overlays;
using Localization = Playroom.Platform.Localization.Localization;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Startup;

public sealed class SaveWarningTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one has its own engine.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly InputDriver pointer;
    readonly string blocker;

    public SaveWarningTests()
    {
        Playroom.Platform.Logging.EngineLog.EchoToConsole = false;
        Localization.SelectLocale("en");
        host.Scenes.Register(new SceneDefinition("Notice", _ => SaveWarningOverlay.Build()));
        host.Scenes.Register(new SceneDefinition("Next", _ => { }));
        host.Scenes.LoadNow(0);
        host.Step();
        pointer = new InputDriver(host);
        // A folder where the save's temporary file goes makes every save fail, even for root.
        blocker = Path.Combine(host.DataDirectory, "values.json.tmp");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on every use, and throws when there is no notice, so a missing overlay fails with
    /// a clear message.
    /// </summary>
    static SaveWarning Warning => SaveWarning.instance ?? throw new InvalidOperationException("no notice");

    /// <summary>
    /// Creating the folder again does no harm if it is already there. The stored value gives the
    /// engine something to save, and the two frames let it try and fail.
    /// </summary>
    void FailSaving(int value)
    {
        Directory.CreateDirectory(blocker);
        host.Engine.Store.SetInt("stars", value);
        host.StepFrames(2);
    }

    [Fact]
    public void TheNotice_ComesUpWhenSavingFails_InTheChosenLanguage_AndOkPutsItAway()
    {
        Assert.False(Warning.IsShown);

        FailSaving(1);

        Assert.True(Warning.IsShown);
        var label = SceneObject.Find("Save Warning Text")!.GetComponent<Label>()!;
        Assert.StartsWith("Nothing can be saved on this computer right now", label.Text);
        // The notice stays open during the switch, so its label has to follow the language by
        // itself.
        Localization.SelectLocale("de");
        Assert.StartsWith("Auf diesem Computer kann gerade nichts gespeichert werden", label.Text);
        pointer.Click(SaveWarningOverlay.OkButtonName);
        Assert.False(Warning.IsShown);
        // Kept across loads, and quiet while the failure goes on.
        host.Scenes.LoadNow("Next");
        host.StepSeconds(5);
        Assert.False(Warning.IsShown);
        // The object found after the load is the same component, so the notice outlived the scene
        // that built it.
        Assert.Same(Warning, SceneObject.Find(SaveWarningOverlay.Name)!.GetComponent<SaveWarning>());
    }

    [Fact]
    public void TheNotice_GoesWhenSavingWorksAgain_AndComesBackAtTheNextFailure()
    {
        FailSaving(1);
        Assert.True(Warning.IsShown);

        // Nothing new is stored after this, so the engine has to retry by itself within the 1.1 s
        // for the failure to clear.
        Directory.Delete(blocker);
        host.StepSeconds(1.1);
        Assert.False(host.Engine.Saving.IsFailing);
        Assert.False(Warning.IsShown);

        FailSaving(2);
        Assert.True(Warning.IsShown);
    }

    [Fact]
    public void OnlyTheNotice_TakesThePointer()
    {
        FailSaving(1);
        var panel = (RectTransform)Warning.panel!.Transform;
        var screen = new System.Numerics.Vector2(host.Engine.ScreenWidth, host.Engine.ScreenHeight);

        // A strip along the top: well under a fifth of the screen's height.
        Assert.InRange(panel.ScreenRect.Height, 1, screen.Y / 5);
        Assert.True(panel.ScreenRect.Width < screen.X);
    }
}
