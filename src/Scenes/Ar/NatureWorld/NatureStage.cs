using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Ar.Animals;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// What an animal builder of the nature scene is handed: the globe's node (at the printed globe's
/// centre and turn, so a globe pose local to it stands on the print), the object the preview twins
/// go under, where the products lie, and the scene pack's sounds by name.
/// </summary>
public sealed record NatureStage(SceneObject Globe, SceneObject Preview, NatureWorldPlacement Placement, Func<string, AudioClip?> Sound);
