using Playroom.Scenes.Ar.Animals;
using Playroom.Scenes.Ar.Sound;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// The animals the nature scene puts on its globe: each builder makes one animal (its AR object,
/// its preview twin and their poses) on the stage it is handed. Another kind of content is one more line here.
/// </summary>
public static class NatureAnimals
{
    /// <summary>The string table of the animals' names and facts, keyed by the animal's scene-object name.</summary>
    public const string FactsTable = AnimalNarration.Table;

    public static IEnumerable<Action<NatureStage>> Builders()
    {
        var palette = new AnimalPalette();
        foreach (var kind in NatureWorldAnimals.Kinds)
            yield return stage => NatureWorldAnimals.Place(kind, palette, stage.Globe, stage.Preview, stage.Placement, stage.Sound(NatureSounds.HitName(kind.Name)));
    }
}
