using Playroom.Platform.Localization;

namespace Playroom.VoiceService;

/// <summary>
/// Guesses the locale of a question: the one whose facts know most of its words, in the app's locale
/// order on a tie. A question none of them knows goes by its script: Cyrillic to Russian, Greek to
/// Greek, anything else to English.
/// </summary>
public static class QuestionLanguage
{
    public static Locale Guess(string question, IReadOnlyDictionary<string, FactIndex> indexes)
    {
        Locale? best = null;
        var bestKnown = 0;
        foreach (var locale in LocaleList.App)
        {
            if (!indexes.TryGetValue(locale.Code, out var index)) continue;
            var known = index.KnownWords(question);
            if (known > bestKnown) (best, bestKnown) = (locale, known);
        }
        return best ?? ByScript(question);
    }

    static Locale ByScript(string question)
    {
        int cyrillic = 0, greek = 0, other = 0;
        foreach (var c in question)
        {
            if (!char.IsLetter(c)) continue;
            if (c is >= '\u0400' and <= '\u04FF') cyrillic++;
            else if (c is >= '\u0370' and <= '\u03FF' or >= '\u1F00' and <= '\u1FFF') greek++;
            else other++;
        }
        var code = cyrillic > other && cyrillic >= greek ? "ru" : greek > other ? "el" : LocaleList.FallbackCode;
        return LocaleList.App.First(l => l.Code == code);
    }
}
