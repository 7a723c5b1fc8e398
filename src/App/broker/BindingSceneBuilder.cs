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
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        if (scene.Roots.Count > 0)
            throw new InvalidOperationException($"the binding container must be the first object of scene \"{scene.Name}\"");
        var container = SceneObject.Create(ContainerName).AddComponent<MessageBrokerBindingContainer>();
        if (container.SceneObject.Scene != scene)
            throw new InvalidOperationException($"scene \"{scene.Name}\" is not the one being built");
        content();
        container.CollectBindings();
        return container;
    }
}
