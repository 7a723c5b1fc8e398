namespace Playroom.App.Broker;

/// <summary>Registers its own scene object under its binding name.</summary>
public sealed class BindingSceneObject : BrokerInitialization
{
    public override void Initialize() => MessageBroker.SetSceneObject(SceneObject, ResolveName());
}
