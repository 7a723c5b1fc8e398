namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// The animals the nature scene puts on its globe: each builder makes one animal (its AR object,
/// its preview twin and their poses) on the stage it is handed. A new animal is one more line here.
/// </summary>
public static class NatureAnimals
{
    /// <summary>The string table of the animals' names and facts, keyed by the animal's scene-object name.</summary>
    public const string FactsTable = "NatureWorldFacts";

    public static readonly IReadOnlyList<Action<NatureStage>> Builders = new Action<NatureStage>[]
    {
    };
}
