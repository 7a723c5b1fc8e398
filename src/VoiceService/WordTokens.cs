using System.Text;
using System.Text.RegularExpressions;

namespace Playroom.VoiceService;

/// <summary>
/// Turns a text into the word stems it is matched by: markup tags dropped, lower case, accents
/// dropped (a spoken question and a written fact seldom agree on them), words of fewer than three
/// letters left out, and each word cut to its first five letters so that "oceans" meets "ocean"
/// and "большой" meets "большая" without a stemmer per language.
/// </summary>
public static partial class WordTokens
{
    public const int MinLength = 3;
    public const int StemLength = 5;

    public static IEnumerable<string> Words(string text)
    {
        var plain = Normalise(Tags().Replace(text, " "));
        var start = -1;
        for (var i = 0; i <= plain.Length; i++)
        {
            var inWord = i < plain.Length && char.IsLetterOrDigit(plain[i]);
            if (inWord && start < 0) start = i;
            else if (!inWord && start >= 0)
            {
                if (i - start >= MinLength) yield return plain[start..i];
                start = -1;
            }
        }
    }

    public static HashSet<string> Stems(string text) => Words(text).Select(Stem).ToHashSet(StringComparer.Ordinal);

    /// <summary>The stem of a word as <see cref="Words"/> gives it.</summary>
    public static string Stem(string word) => word.Length > StemLength ? word[..StemLength] : word;

    /// <summary>The text without its markup tags (such as an inline picture), for speaking and showing.</summary>
    public static string WithoutTags(string text) => Spaces().Replace(Tags().Replace(text, " "), " ").Trim();

    // The app runs without culture data, so there is no Unicode decomposition to lean on: the
    // accented letters of the app's languages are listed here with the letter they are read as.
    const string Accented = "àáâãäåāăąçćčďèéêëēėęěìíîïīłñńňòóôõöøōřśšșşťțţùúûüūůýÿźżžёάέήίϊΐόύϋΰώς";
    const string Plain = "aaaaaaaaaccc" + "deeeeeeeeiiiiilnnnooooooorsssstttuuuuuuyyzzzеαεηιιιουυυωσ";

    static string Normalise(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text.ToLowerInvariant())
        {
            var i = Accented.IndexOf(c);
            sb.Append(i >= 0 ? Plain[i] : c);
        }
        return sb.ToString();
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
