namespace Playroom.App.Shell.Menu;

/// <summary>
/// Turns the named emoji tags of a fact text (<c>&lt;sprite=octopus&gt;</c>) into the numbered tags the
/// label draws from its sheet. A tag followed by a blank trades places with it, so an emoji that
/// opens a sentence keeps its gap on the left and hugs the word it belongs to.
/// </summary>
public static class EmojiTags
{
    static readonly Emoji[] members = Enum.GetValues<Emoji>();

    static readonly Dictionary<string, int> indexByName = members.ToDictionary(TagName, e => (int)e, StringComparer.Ordinal);

    /// <summary>The name a fact text uses for <paramref name="emoji"/>.</summary>
    public static string TagName(Emoji emoji) => emoji switch
    {
        Emoji.trex => "t-rex",
        Emoji.tshirt => "t-shirt",
        _ => emoji.ToString(),
    };

    /// <summary>The sheet position of the emoji a fact text calls <paramref name="name"/>, or none.</summary>
    public static int? IndexOf(string name) => indexByName.TryGetValue(name, out var i) ? i : null;

    /// <summary>The text with every known emoji name replaced by its number; unknown names stay as written.</summary>
    public static string Number(string text)
    {
        foreach (var emoji in members)
        {
            var named = "<sprite=" + TagName(emoji) + ">";
            if (!text.Contains(named, StringComparison.Ordinal)) continue;
            var numbered = "<sprite=" + (int)emoji + ">";
            text = text.Replace(named + " ", " " + numbered, StringComparison.Ordinal)
                       .Replace(named, numbered, StringComparison.Ordinal);
        }
        return text;
    }
}
