namespace Playroom.Platform.Localization;

/// <summary>One table's texts in one locale, by key.</summary>
public sealed class StringTable
{
    readonly Dictionary<string, string> entries;

    internal StringTable(string name, Locale locale, Dictionary<string, string> entries)
    {
        Name = name;
        Locale = locale;
        this.entries = entries;
    }

    public string Name { get; }
    public Locale Locale { get; }
    public int Count => entries.Count;
    public IEnumerable<string> Keys => entries.Keys;

    public bool TryGet(string key, out string text)
    {
        if (entries.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }
}
