namespace Playroom.App.Ar.Ui;

/// <summary>
/// An AR object's name, facts and description as its string-table entry holds them:
/// "name&amp;fact1&amp;fact2&amp;fact3&amp;description", with the two characters backslash and n
/// standing for a line break. The first part is the name (also the header), the last the
/// description, those between are facts (four are shown; a label with no fact shows "-").
/// An entry without "&amp;" is both the name and the description.
/// </summary>
public sealed record FactText(string Name, IReadOnlyList<string> Facts, string Description)
{
    public const int ShownFacts = 4;
    public const string NoFact = "-";

    /// <summary>What the labels show when the object has no entry: nothing, not the last object's texts.</summary>
    public static FactText Missing { get; } = new("", new[] { "", "", "", "" }, "");

    public string Header => Name;

    public static FactText Parse(string entry)
    {
        var parts = entry.Replace("\\n", "\n", StringComparison.Ordinal).Split('&');
        var facts = new string[ShownFacts];
        for (var i = 0; i < ShownFacts; i++)
            facts[i] = i + 1 < parts.Length - 1 ? parts[i + 1] : NoFact;
        return new FactText(parts[0], facts, parts[^1]);
    }
}
