using System.Collections;
using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>
/// For scene builders: puts the binding container in as the scene's first root object, so it wakes
/// (and registers) before any screen fills its bound fields, then lists the scene's binding
/// components in it once the scene's content is built.
/// </summary>
public static class BindingSceneBuilder
{
    public const string ContainerName = "MessageBrokerBindingContainer";

    /// <summary>Builds <paramref name="content"/> into <paramref name="scene"/> behind a filled binding container.</summary>
    public static MessageBrokerBindingContainer Build(Scene scene, Action content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var container = Begin(scene);
        content();
        container.CollectBindings();
        return container;
    }

    /// <summary>The same for a scene built in slices: the container first, the bindings collected after the last slice.</summary>
    public static IEnumerable BuildInSlices(Scene scene, IEnumerable slices)
    {
        ArgumentNullException.ThrowIfNull(slices);
        var container = Begin(scene);
        foreach (var slice in slices) yield return slice;
        container.CollectBindings();
    }

    static MessageBrokerBindingContainer Begin(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Roots.Count > 0)
            throw new InvalidOperationException($"the binding container must be the first object of scene \"{scene.Name}\"");
        var container = SceneObject.Create(ContainerName).AddComponent<MessageBrokerBindingContainer>();
        if (container.SceneObject.Scene != scene)
            throw new InvalidOperationException($"scene \"{scene.Name}\" is not the one being built");
        return container;
    }
}
