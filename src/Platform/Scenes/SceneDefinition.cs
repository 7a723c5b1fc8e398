using System.Collections;

namespace Playroom.Platform.Scenes;

/// <summary>An entry of the build list: a scene name and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build)
{
    /// <summary>
    /// The same build cut into slices, one per frame of an asynchronous load (each <c>yield</c>
    /// ends a slice), so a scene that takes long to build does not stop the frames of the scene
    /// on show. A slice may yield a task it started: the next slice then waits, frames going on,
    /// until the task is done. None for a scene built in one go.
    /// </summary>
    public Func<Scene, IEnumerable>? Slices { get; init; }

    /// <summary>
    /// How long the slices of one frame may run before the frame moves on: a slice that ends sooner
    /// leaves room for the next one in the same frame, so many small slices do not take a frame
    /// each. Zero, the default: one slice a frame.
    /// </summary>
    public TimeSpan SliceBudget { get; init; }

    /// <summary>
    /// A scene built in slices; a plain load runs them all at once, without waiting for the tasks
    /// they yield (the code after such a yield waits for the task's result itself).
    /// </summary>
    public static SceneDefinition InSlices(string name, Func<Scene, IEnumerable> slices) =>
        new(name, scene => { foreach (var _ in slices(scene)) { } }) { Slices = slices };
}
