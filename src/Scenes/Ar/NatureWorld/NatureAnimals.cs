using Playroom.App.Content;
using Playroom.Platform.Audio;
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
            yield return stage => NatureWorldAnimals.Place(kind, palette, stage.Globe, stage.Preview, stage.Placement,
                stage.Sound(NatureSounds.HitName(kind.Name)) ?? HitSound(kind.Name));
    }

    /// <summary>The animal's call from the scene's pack; made afresh when the pack is not open (a scene built in a test).</summary>
    static AudioClip HitSound(string animal)
    {
        var name = NatureSounds.HitName(animal);
        if (AssetBundles.IsBundleAlreadyLoaded(BundleTypes.NatureWorld, out var pack) && pack.LoadAudioClip(name) is { } packed) return packed;
        var pcm = NatureSounds.Hit(animal);
        return AudioClip.Create(name, pcm.Samples, pcm.Channels, pcm.SampleRate);
    }
}
