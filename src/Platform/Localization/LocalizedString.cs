namespace Playroom.Platform.Localization;

/// <summary>A reference to one text, by table and key, with the named arguments it is filled with.</summary>
public sealed class LocalizedString
{
    public LocalizedString(string table = "", string key = "")
    {
        Table = table;
        Key = key;
    }

    public string Table { get; set; }
    public string Key { get; set; }
    public Dictionary<string, object?> Arguments { get; } = new(StringComparer.Ordinal);

    public bool IsEmpty => string.IsNullOrEmpty(Table) || string.IsNullOrEmpty(Key);

    /// <summary>The text in the selected locale with the arguments filled in; "" for an empty reference.</summary>
    public string GetLocalizedString()
    {
        if (IsEmpty) return "";
        return Arguments.Count == 0 ? Localization.Get(Table, Key) : Localization.Format(Table, Key, Arguments);
    }

    public override string ToString() => $"{Table}/{Key}";
}
