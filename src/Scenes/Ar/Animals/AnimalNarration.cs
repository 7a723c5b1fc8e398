using Playroom.App.Ar.Ui;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// What the voice packs say for an animal: its name, its facts and its description from the scene's
/// fact table, read as sentences; and the clip's name, which is the animal's scene-object name, in
/// words for the Serbian pack, as the narration lookup expects.
/// </summary>
public static class AnimalNarration
{
    /// <summary>The "NatureWorld" scene's fact table, keyed by the animals' scene-object names.</summary>
    public const string Table = "NatureWorld";

    public static string ClipName(string objectName, bool serbian) => serbian ? NarrationClipName.Spaced(objectName) : objectName;

    public static string Spoken(FactText facts)
    {
        var parts = new[] { facts.Name }.Concat(facts.Facts.Where(f => f != FactText.NoFact)).Append(facts.Description)
            .Select(p => p.Replace('\n', ' ').Trim())
            .Where(p => p.Length > 0);
        return string.Join(" ", parts.Select(p => char.IsPunctuation(p[^1]) ? p : p + "."));
    }
}
