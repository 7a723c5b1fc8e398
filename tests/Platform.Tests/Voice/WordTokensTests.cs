/*
 * Checks how WordTokens cuts text into comparable words and stems, and how it strips tags from
 * text meant to be shown or spoken.
 */
using Playroom.VoiceService;

namespace Playroom.Platform.Tests.Voice;

public sealed class WordTokensTests
{
    /// <summary>
    /// Not every mark is dropped: "ё" becomes "е" but "й" stays, as does "ß". Greek final "ς"
    /// becomes "σ", and words under three characters go.
    /// </summary>
    [Theory]
    [InlineData("The Pacific is the biggest ocean! <sprite=globe>", "the pacific the biggest ocean")]
    [InlineData("Ёжик и ЙОД", "ежик йод")]
    [InlineData("Océan, Größe; čáp", "ocean große cap")]
    [InlineData("Ο Ειρηνικός ωκεανός", "ειρηνικοσ ωκεανοσ")]
    [InlineData("it is 9 km or 1876", "1876")]
    [InlineData("<b>bold</b>-faced", "bold faced")]
    public void Words_AreLowerCaseWithoutAccentsMarkupOrShortWords(string text, string words)
    {
        Assert.Equal(words, string.Join(' ', WordTokens.Words(text)));
    }

    [Fact]
    public void Stems_AreTheWordsFirstFiveLetters_SoInflectionsMeet()
    {
        // Both pairs shorten to "больш" and "океан".
        Assert.Equal(WordTokens.Stems("большой океан"), WordTokens.Stems("большая океане"));
        Assert.Equal(["ocean", "anima"], WordTokens.Stems("oceans animals"));
    }

    [Fact]
    public void WithoutTags_KeepsTheTextToShowAndSpeak()
    {
        Assert.Equal("Iceland has lots of volcanoes!", WordTokens.WithoutTags("Iceland has lots <b>of</b> volcanoes! <sprite=flagIceland>"));
    }
}
