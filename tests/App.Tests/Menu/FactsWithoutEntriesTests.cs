/*
 * Points an InterestingFacts at a table name with no facts and checks that it gives up after a
 * bounded number of frames, leaving the label's text alone.
 */
using Playroom.App.Shell.Menu;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Menu;

public sealed class FactsWithoutEntriesTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_table_with_no_facts_lets_the_frames_go_on_and_the_cycle_ends()
    {
        InterestingFacts? facts = null;
        host.Scenes.Register(new SceneDefinition("Facts", _ =>
        {
            var o = UiObjects.Create("Fact", UiObjects.Canvas("Canvas"));
            var label = o.AddComponent<Label>();
            label.Text = "before";
            facts = o.AddComponent<InterestingFacts>();
            facts.factText = label;
            facts.table = "NoSuchFacts";
        }));
        host.Scenes.LoadNow("Facts");

        var frames = 0;
        // The first half of the condition holds on every call and is there to count the polls.
        // With min 3 and max 305, for example, the count must lie between 302 and 608.
        Assert.True(host.StepUntil(() => ++frames > 0 && facts!.GaveUp, realTimeoutSeconds: 10));

        // One failed draw a frame: the whole key range is tried before it gives up.
        Assert.InRange(frames, facts!.max - facts.min, 2 * (facts.max - facts.min + 2));
        Assert.Equal("before", facts.factText!.Text);
    }
}
