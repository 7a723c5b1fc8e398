using System.Globalization;
using Playroom.Platform.Localization;

namespace Playroom.VoiceService;

/// <summary>
/// Answers a child's question from the app's own facts ("l10n/&lt;code&gt;/Facts.json"), in the
/// question's language, or says in that language that it does not know ("voice/unknown.json").
/// "voice/question-words/&lt;code&gt;.txt" lists the words a question is made of, one a line.
/// </summary>
public sealed class QuestionAnswerer
{
    public const string FactsTable = "Facts";

    readonly Dictionary<string, FactIndex> indexes = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> unknown;

    public QuestionAnswerer(string dataFolder)
    {
        foreach (var locale in LocaleList.App)
        {
            var path = Path.Combine(dataFolder, Localization.FolderName, locale.Code, FactsTable + ".json");
            if (!File.Exists(path)) continue;
            var facts = new List<Fact>();
            foreach (var (key, text) in StringTableFile.Parse(File.ReadAllText(path)))
                if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) facts.Add(new Fact(number, WordTokens.WithoutTags(text)));
            var questionWords = Path.Combine(dataFolder, "voice", "question-words", locale.Code + ".txt");
            indexes[locale.Code] = new FactIndex(facts, File.Exists(questionWords) ? File.ReadAllLines(questionWords) : []);
        }
        unknown = StringTableFile.Parse(File.ReadAllText(Path.Combine(dataFolder, "voice", "unknown.json")));
        if (!unknown.ContainsKey(LocaleList.FallbackCode)) throw new InvalidDataException($"voice/unknown.json has no \"{LocaleList.FallbackCode}\" reply");
    }

    public IReadOnlyDictionary<string, FactIndex> Indexes => indexes;

    /// <summary>The answer to a question, in the named locale when the caller gives one the app uses, else in the question's.</summary>
    public string Answer(string question, string? localeName = null)
    {
        var locale = LocaleNames.Find(localeName) ?? QuestionLanguage.Guess(question, indexes);
        var fact = indexes.TryGetValue(locale.Code, out var index) ? index.Best(question) : null;
        return fact?.Text ?? unknown.GetValueOrDefault(locale.Code) ?? unknown[LocaleList.FallbackCode];
    }
}
