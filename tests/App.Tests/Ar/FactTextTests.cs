/*
 * Checks how one "&"-separated entry becomes a name, a fixed number of facts and a description,
 * and what stands in when there is no entry.
 */
using Playroom.App.Ar.Ui;

namespace Playroom.App.Tests.Ar;

public sealed class FactTextTests
{
    [Theory]
    [InlineData("Giraffe&Tallest animal&Eats leaves&Lives in Africa&A long neck.", "Giraffe", "Tallest animal|Eats leaves|Lives in Africa|-", "A long neck.")]
    [InlineData("Panda&Eats bamboo&Sleeps a lot&Black and white.", "Panda", "Eats bamboo|Sleeps a lot|-|-", "Black and white.")]
    [InlineData("Just a name", "Just a name", "-|-|-|-", "Just a name")]
    [InlineData("Owl&Turns its head\\nvery far&Sees at night&A night bird.", "Owl", "Turns its head\nvery far|Sees at night|-|-", "A night bird.")]
    [InlineData("Bee&1&2&3&4&5&6&Busy.", "Bee", "1|2|3|4", "Busy.")]
    [InlineData("Yak&&Hairy.", "Yak", "|-|-|-", "Hairy.")]
    public void An_entry_splits_into_name_facts_and_description(string entry, string name, string facts, string description)
    {
        // The first part is the name, the last the description, and those between are facts, cut
        // or filled with "-" to four. "Bee" has six, so 5 and 6 are dropped; "Yak" keeps its empty
        // fact as empty, not "-".
        var f = FactText.Parse(entry);
        Assert.Equal(name, f.Name);
        Assert.Equal(name, f.Header);
        Assert.Equal(facts, string.Join("|", f.Facts));
        Assert.Equal(description, f.Description);
    }

    [Fact]
    public void A_missing_entry_leaves_every_label_empty()
    {
        var m = FactText.Missing;
        Assert.Equal("", m.Name);
        Assert.Equal("", m.Header);
        Assert.Equal("", m.Description);
        Assert.All(m.Facts, f => Assert.Equal("", f));
        // Assert.All also passes on an empty list, so the count is what proves each label gets a
        // text.
        Assert.Equal(FactText.ShownFacts, m.Facts.Count);
    }
}
