using Playroom.App.Shell.Navigation;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Launch;

/// <summary>The history after the menu has been built again: entries of panels that went with their scene are dropped in pairs.</summary>
public sealed class HistorySweepTests : IDisposable
{
    readonly HeadlessHost host = new();

    public HistorySweepTests()
    {
        host.Scenes.Register(new SceneDefinition("Menu", _ => { }));
        host.Scenes.LoadNow("Menu");
    }

    static CanvasGroup Panel(string name) => SceneObject.Create(name).AddComponent<CanvasGroup>();

    static string[] Entries() => NavigationHistory.historyStack.Entries.Reverse().Select(e => $"{e.Type} {e.Panel.SceneObject.Name}").ToArray();

    [Fact]
    public void Dead_panels_leave_the_history_with_their_pair_and_live_ones_stay_in_order()
    {
        var (a, b, c, d, e) = (Panel("A"), Panel("B"), Panel("C"), Panel("D"), Panel("E"));
        NavigationHistory.AddNavigationHistory(a, TransitionEffect.MainMenu);
        NavigationHistory.AddNavigationHistory(b, c, TransitionEffect.SetupMenu);
        NavigationHistory.AddNavigationHistory(d, TransitionEffect.MainMenu);
        NavigationHistory.AddNavigationHistory(e, a, TransitionEffect.SettingsWindow);
        SceneObject.Destroy(c.SceneObject);
        SceneObject.Destroy(d.SceneObject);
        host.Step();

        NavigationHistory.ForgetDestroyedPanels();

        // B lived but its shown half C went, so the pair goes; D went on its own.
        Assert.Equal(["Open A", "Close E", "Open A"], Entries());
    }

    public void Dispose()
    {
        host.Dispose();
    }
}
