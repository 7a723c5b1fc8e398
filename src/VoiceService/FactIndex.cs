namespace Playroom.VoiceService;

/// <summary>
/// One locale's facts, searchable by the words of a question. A stem scores by how rare it is
/// among the facts, so words that many facts share ("the", "is", "самый") weigh next to nothing. A fact answers only when it covers a fair share of what
/// the question asks about, and with a word that few facts share: common words alone are no match. The words questions are made
/// of ("what", "tell me", "сколько") say nothing of the subject and are left out of the question.
/// </summary>
public sealed class FactIndex
{
    /// <summary>The share of the question's weight a fact must cover to answer it.</summary>
    public const double MinCoverage = 0.4;

    /// <summary>The least a match must weigh: that of a word no more than about a quarter of the facts share.</summary>
    public static readonly double MinScore = Math.Log(4);

    readonly List<(Fact Fact, HashSet<string> Stems)> facts;
    readonly Dictionary<string, int> factsWithStem = new(StringComparer.Ordinal);
    readonly HashSet<string> questionStems;

    public FactIndex(IEnumerable<Fact> facts, IEnumerable<string> questionWords)
    {
        questionStems = WordTokens.Stems(string.Join(' ', questionWords));
        this.facts = facts.OrderBy(f => f.Key).Select(f => (f, WordTokens.Stems(f.Text))).ToList();
        foreach (var (_, stems) in this.facts)
            foreach (var stem in stems)
                factsWithStem[stem] = factsWithStem.GetValueOrDefault(stem) + 1;
    }

    public int Count => facts.Count;

    /// <summary>How many of the question's words occur in these facts at all: how well the locale knows the question's language.</summary>
    public int KnownWords(string question) => WordTokens.Words(question).Count(w => factsWithStem.ContainsKey(WordTokens.Stem(w)));

    /// <summary>The fact that matches the question best, the lowest key on a tie; null when none matches well enough.</summary>
    public Fact? Best(string question)
    {
        var weights = WordTokens.Stems(question).Where(s => !questionStems.Contains(s)).ToDictionary(s => s, Weight);
        var asked = weights.Values.Sum();
        if (asked <= 0) return null;
        Fact? best = null;
        var bestScore = 0.0;
        foreach (var (fact, stems) in facts)
        {
            var score = weights.Where(w => stems.Contains(w.Key)).Sum(w => w.Value);
            if (score > bestScore) (best, bestScore) = (fact, score);
        }
        return bestScore >= Math.Max(MinCoverage * asked, MinScore) ? best : null;
    }

    // A word no fact holds weighs as much as the rarest one: the question is about something else.
    double Weight(string stem)
    {
        var count = factsWithStem.GetValueOrDefault(stem);
        if (count == 0) return Math.Log(facts.Count + 1);
        return Math.Log((facts.Count + 1.0) / count);
    }
}
