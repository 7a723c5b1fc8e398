using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Bindings.Fixtures;

/// <summary>
/// A headless engine whose scenes are built the way the app builds them: the binding container
/// first, then the content, then the container's lists filled from the scene.
/// </summary>
public sealed class BindingStage : IDisposable
{
    public BindingStage()
    {
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    public MessageBrokerBindingContainer? Container { get; private set; }

    /// <summary>Adds a scene to the build list whose content comes after a filled binding container.</summary>
    public void AddScene(string name, Action content, Action? afterContainer = null) =>
        Host.Scenes.Register(new SceneDefinition(name, scene =>
        {
            Container = BindingSceneBuilder.Build(scene, content);
            afterContainer?.Invoke();
        }));

    public void Enter(string name)
    {
        Host.Scenes.LoadNow(name);
        Host.Step();
    }

    /// <summary>A root UI object carrying <typeparamref name="TElement"/> and its binding component.</summary>
    public static (SceneObject Object, TElement Element, TBinding Binding) Element<TElement, TBinding>(string objectName, string bindingName = "", SceneObject? parent = null)
        where TElement : Component, new()
        where TBinding : BrokerInitialization, new()
    {
        var o = UiObjects.Create(objectName, parent);
        var element = o.AddComponent<TElement>();
        var binding = o.AddComponent<TBinding>();
        binding.bindingName = bindingName;
        return (o, element, binding);
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
