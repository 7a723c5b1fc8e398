/*
 * Checks which fact FactIndex.Best picks for a question, and when it picks none. The first two
 * tests share one static index, built from twelve facts and a list of question words; the tie test
 * builds a small index of its own.
 */
using Playroom.VoiceService;

namespace Playroom.Platform.Tests.Voice;

public sealed class FactIndexTests
{
    // Twelve facts: "the" and "is" stand in most of them, so only the rarer words can pick one.
    static readonly FactIndex Index = new(
    [
        new Fact(3, "The Pacific is the biggest ocean."),
        new Fact(4, "The blue whale is the biggest animal."),
        new Fact(5, "The cheetah is the fastest animal on land."),
        new Fact(6, "The Sahara is the biggest hot desert."),
        new Fact(7, "The Moon is the brightest thing in the night sky."),
        new Fact(8, "The Nile is a very long river."),
        new Fact(9, "Penguins cannot fly but they swim well."),
        new Fact(10, "The Sun is a star."),
        new Fact(11, "Mars is the red planet."),
        new Fact(12, "Owls hunt at night."),
        new Fact(13, "An ocean is deep. Whales live in the ocean."),
        new Fact(14, "Where is the Moon? It goes round the Earth."),
    ], ["what", "where", "which", "tell", "about"]);

    [Theory]
    [InlineData("What is the biggest ocean?", 3)]
    [InlineData("Which animal is the fastest?", 5)]
    [InlineData("Tell me about penguins", 9)]
    [InlineData("Where is the Moon?", 7)]
    [InlineData("What is the biggest animal?", 4)]
    public void AQuestion_GetsTheFactItsRareWordsPointTo(string question, int key)
    {
        // The ?. turns a missing match into null, so a miss fails as a plain mismatch instead of a
        // null reference. For "Where is the Moon?" facts 7 and 14 both hold "Moon", and 7 is
        // expected although 14 repeats the whole question.
        Assert.Equal(key, Index.Best(question)?.Key);
    }

    /// <summary>
    /// One shared word is not enough: "biggest" stands in facts 3, 4 and 6, yet the question about
    /// treats gets none.
    /// </summary>
    [Theory]
    [InlineData("How do I bake a cake?")]
    [InlineData("What is the?")]
    [InlineData("Where?")]
    [InlineData("Are biscuits and cakes and pies the biggest treats?")]
    [InlineData("")]
    public void AQuestionNoFactCovers_GetsNone(string question)
    {
        Assert.Null(Index.Best(question));
    }

    [Fact]
    public void ATie_GoesToTheLowestKey()
    {
        // Key 20 is listed before 7, so list order cannot give the expected result.
        var index = new FactIndex(
            [new Fact(20, "Zebras have stripes."), new Fact(7, "Tigers have stripes."), new Fact(3, "Lions have manes."), new Fact(9, "Bears have fur."), new Fact(1, "Fish have fins."),
             new Fact(2, "Birds have feathers."), new Fact(4, "Snails have shells."), new Fact(5, "Cats have whiskers.")], []);

        Assert.Equal(7, index.Best("stripes")?.Key);
    }
}
