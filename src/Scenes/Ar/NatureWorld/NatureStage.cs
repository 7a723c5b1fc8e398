using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// What an animal builder of the nature scene is handed: the holder of each continent (an object
/// standing on the printed globe at the continent's target, its up along the globe's surface, so a
/// pose local to it stands on the continent), the root the animals are put under, and where the
/// preview placement is looked at from while no target is tracked.
/// </summary>
public sealed class NatureStage
{
    /// <summary>The product every pose of this scene belongs to while its globe is tracked.</summary>
    public const HolderInfo GlobeHolder = HolderInfo.globePolitic;

    readonly Dictionary<string, Transform> holders;

    public NatureStage(Transform animals, IReadOnlyDictionary<string, Transform> holders, Vector3 previewCentre)
    {
        Animals = animals;
        this.holders = new Dictionary<string, Transform>(holders, StringComparer.Ordinal);
        PreviewCentre = previewCentre;
    }

    /// <summary>Where the animals' scene objects go when they stand on no continent.</summary>
    public Transform Animals { get; }

    /// <summary>The centre the preview camera turns round (the globe's centre, in the world).</summary>
    public Vector3 PreviewCentre { get; }

    public IEnumerable<string> Continents => holders.Keys;

    /// <summary>The holder of a continent named as its image target ("Africa", "NorthAmerica"...).</summary>
    public Transform Holder(string continent) =>
        holders.TryGetValue(continent, out var t) ? t : throw new ArgumentException($"no continent holder \"{continent}\" on the nature globe", nameof(continent));
}
