using System.Text.RegularExpressions;

namespace Playroom.App.Shell.Voice;

/// <summary>
/// The words a child's question must not contain. An entry counts when it stands as a whole word in
/// the question, in any letter case; a word that merely contains it ("class" for "ass") does not.
/// Blank entries (an empty reply, a bar at either end, two bars in a row) are dropped: as patterns
/// they would match every question.
/// </summary>
public static class WordFilter
{
    // Letters of any script, their marks, digits and the underscore make up a word.
    const string WordChar = @"[\p{L}\p{M}\p{N}_]";

    /// <summary>The service's reply: the words separated by '|'.</summary>
    public static List<string> Parse(string? reply) =>
        (reply ?? "").Split('|').Select(w => w.Trim()).Where(w => w.Length > 0).ToList();

    public static bool ContainsForbidden(string transcript, IEnumerable<string> words)
    {
        ArgumentNullException.ThrowIfNull(transcript);
        foreach (var word in words)
        {
            if (string.IsNullOrWhiteSpace(word)) continue;
            var pattern = $"(?<!{WordChar}){Regex.Escape(word.Trim())}(?!{WordChar})";
            if (Regex.IsMatch(transcript, pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1)))
                return true;
        }
        return false;
    }
}
