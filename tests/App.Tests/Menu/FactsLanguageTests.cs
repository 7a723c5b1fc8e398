/*
 * Switches the language while a fact is on screen and checks that the same fact appears translated
 * after one frame. The test builds its own small scene with a label and an InterestingFacts, finds
 * the shown fact's key by its English text, and looks up the Russian text under that key.
 */
using Playroom.App.Shell.Menu;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Menu;

public sealed class FactsLanguageTests : IDisposable
{
    const string Table = "Facts";
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Works backwards from the shown text: tries keys 3 to 305 and numbers each fact's emoji as
    /// the label does before comparing. Returns the first match, or null if none fits.
    /// </summary>
    static string? KeyOf(string shown)
    {
        for (var k = 3; k <= 305; k++)
            if (L10n.TryGet(Table, k.ToString(), out var fact) && EmojiTags.Number(fact) == shown) return k.ToString();
        return null;
    }

    [Fact]
    public void A_new_language_shows_the_same_fact_in_it_in_the_same_frame_and_gives_it_its_full_time()
    {
        Assert.True(L10n.SelectLocale("en"));
        Label? label = null;
        host.Scenes.Register(new SceneDefinition("Facts", _ =>
        {
            var o = UiObjects.Create("Fact", UiObjects.Canvas("Canvas"));
            label = o.AddComponent<Label>();
            var facts = o.AddComponent<InterestingFacts>();
            facts.factText = label;
            facts.table = Table;
        }));
        host.Scenes.LoadNow("Facts");
        Assert.True(host.StepUntil(() => !string.IsNullOrEmpty(label!.Text), realTimeoutSeconds: 5));
        host.StepSeconds(1);
        var key = KeyOf(label!.Text);
        Assert.NotNull(key);

        Assert.True(L10n.SelectLocale("ru"));
        // A single frame is all the switch may take.
        host.Step();
        var russian = EmojiTags.Number(L10n.Get(Table, key!));
        Assert.Equal(russian, label.Text);

        // The Russian text stays for its own reading time, counted from the switch.
        host.StepSeconds(russian.Length * InterestingFacts.SecondsPerCharacter - 0.2);
        Assert.Equal(russian, label.Text);
    }
}
