using System.Collections;

namespace Playroom.Platform.Scenes;

/// <summary>An entry of the build list: a scene name and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build)
{
    /// <summary>
    /// The same build cut into slices, one per frame of an asynchronous load (each <c>yield</c>
    /// ends a slice), so a scene that takes long to build does not stop the frames of the scene
    /// on show. None for a scene built in one go.
    /// </summary>
    public Func<Scene, IEnumerable>? Slices { get; init; }

    /// <summary>A scene built in slices; a plain load runs them all at once.</summary>
    public static SceneDefinition InSlices(string name, Func<Scene, IEnumerable> slices) =>
        new(name, scene => { foreach (var _ in slices(scene)) { } }) { Slices = slices };
}
