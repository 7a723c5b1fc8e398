using System.Text.Json;

namespace Playroom.Platform.Localization;

/// <summary>
/// Reads a table file: one JSON object whose members are the keys and whose string values are the
/// texts. Anything else is refused with a reason, so a broken file is reported, not half read.
/// </summary>
public static class StringTableFile
{
    public static Dictionary<string, string> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("a table file holds one JSON object of key-text pairs");
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String) throw new FormatException($"the text of \"{member.Name}\" is not a string");
            if (!entries.TryAdd(member.Name, member.Value.GetString()!)) throw new FormatException($"the key \"{member.Name}\" appears twice");
        }
        return entries;
    }
}
