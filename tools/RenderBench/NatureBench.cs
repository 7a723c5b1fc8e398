using Playroom.Platform.Animation;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Ar.Animals;
using Playroom.Scenes.Ar.NatureWorld;

namespace Playroom.RenderBench;

/// <summary>
/// The AR scene "NatureWorld" as the app builds it, with more animals on its globe when asked:
/// each extra one a copy of one of the twelve, a few degrees from it on the same continent, so the
/// frame's cost can be read against the number of animals; still, with every animator off.
/// </summary>
internal static class NatureBench
{
    public static Action<Scene> Build(int animals, bool still) => scene =>
    {
        NatureWorldScene.Build(scene);
        var globe = SceneObject.Find("AR Globe") ?? throw new InvalidOperationException("the scene has no AR Globe");
        var preview = SceneObject.Find("Preview Twins") ?? throw new InvalidOperationException("the scene has no Preview Twins");
        var placement = NatureWorldPlacement.Default with { GlobeRadius = NatureWorldScene.GlobeRadius };
        var palette = new AnimalPalette();
        var kinds = NatureWorldAnimals.Kinds;
        for (var i = kinds.Count; i < animals; i++)
        {
            var round = i / kinds.Count;
            var kind = kinds[i % kinds.Count];
            var copy = kind with { Name = $"{kind.Name} {round}", Latitude = kind.Latitude + 4f * round, Longitude = kind.Longitude + 5f * round };
            NatureWorldAnimals.Place(copy, palette, globe, preview, placement);
        }
        if (still)
            foreach (var animator in SceneObject.FindObjectsOfType<Animator>()) animator.Enabled = false;
    };
}
