using Playroom.App.Content;
using Playroom.Platform.Audio;
using Playroom.Scenes.Ar.Animals;
using Playroom.Scenes.Ar.Sound;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// The animals the nature scene puts on its globe: each builder makes one animal (its AR object,
/// its preview twin and their poses) on the stage it is handed. A new animal is one more kind in
/// <see cref="NatureWorldAnimals.Kinds"/>.
/// </summary>
public static class NatureAnimals
{
    /// <summary>The string table of the animals' names and facts, keyed by the animal's scene-object name.</summary>
    public const string FactsTable = "NatureWorldFacts";

    public static readonly IReadOnlyList<Action<NatureStage>> Builders =
        NatureWorldAnimals.Kinds.Select(kind => (Action<NatureStage>)(stage => Place(stage, kind))).ToArray();

    /// <summary>
    /// The AR object stands on the globe that holds its continent's target (its globe poses are
    /// local to the globe's centre), its twin under the stage's animals; both share the stage's
    /// materials.
    /// </summary>
    static void Place(NatureStage stage, AnimalKind kind)
    {
        var globe = stage.Holder(kind.Continent).Parent!;
        var at = NatureWorldPlacement.Default with
        {
            GlobeRadius = NatureWorldScene.GlobeRadius, PreviewCentre = stage.PreviewCentre, PreviewRadius = NatureWorldScene.GlobeRadius,
        };
        NatureWorldAnimals.Place(kind, Palettes.GetValue(stage, _ => new AnimalPalette()), globe.SceneObject, stage.Animals.SceneObject, at, HitSound(kind.Name));
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<NatureStage, AnimalPalette> Palettes = new();

    /// <summary>The animal's call from the scene's pack; made afresh when the pack is not open (a scene built in a test).</summary>
    static AudioClip HitSound(string animal)
    {
        var name = NatureSounds.HitName(animal);
        if (AssetBundles.IsBundleAlreadyLoaded(BundleTypes.NatureWorld, out var pack) && pack.LoadAudioClip(name) is { } packed) return packed;
        var pcm = NatureSounds.Hit(animal);
        return AudioClip.Create(name, pcm.Samples, pcm.Channels, pcm.SampleRate);
    }
}
