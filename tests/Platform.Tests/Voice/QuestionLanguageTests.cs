/*
 * Checks the language guessed for a question, using the fact indexes that QuestionAnswerer loads
 * from the data folder beside the test binaries.
 */
using Playroom.VoiceService;

namespace Playroom.Platform.Tests.Voice;

public sealed class QuestionLanguageTests
{
    static readonly QuestionAnswerer Answerer = new(Path.Combine(AppContext.BaseDirectory, "data"));

    /// <summary>
    /// The made-up words show the fallback: Cyrillic gives "ru", Greek "el" and Latin "en", and a
    /// question without letters also gives "en".
    /// </summary>
    [Theory]
    [InlineData("What is the biggest ocean?", "en")]
    [InlineData("Какой самый большой океан?", "ru")]
    [InlineData("Який найбільший океан?", "uk")]
    [InlineData("Који је највећи океан?", "sr")]
    [InlineData("Ποιο είναι το μεγαλύτερο νησί;", "el")]
    [InlineData("Quel est le plus grand océan ?", "fr")]
    [InlineData("Wie groß ist die Sonne?", "de")]
    [InlineData("Xyzzy plugh?", "en")]
    [InlineData("Щщщ ъъъ?", "ru")]
    [InlineData("Ωωω ψψψ;", "el")]
    [InlineData("???", "en")]
    public void AQuestion_IsTakenInTheLanguageWhoseFactsKnowItsWords_ElseByItsScript(string question, string code)
    {
        Assert.Equal(code, QuestionLanguage.Guess(question, Answerer.Indexes).Code);
    }
}
