using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>
/// The handle of one subscription. It keeps only the entry's identity, never the entry, so a
/// handle kept after its subscription ended cannot touch whatever reuses the slot.
/// </summary>
public sealed class MessageSubscriber : IMessageSubscriber
{
    internal readonly BrokerEntity entity;

    internal MessageSubscriber(BrokerEntity entity) => this.entity = entity;

    public IMessageCancellationToken AddTo(SceneObject? sceneObject)
    {
        MessageBroker.Store.Bind(entity, s => s.BindToObject(sceneObject));
        return this;
    }

    public IMessageCancellationToken AddTo(int sceneIndex)
    {
        MessageBroker.Store.Bind(entity, s => s.BindToSceneIndex(sceneIndex));
        return this;
    }

    public IMessageCancellationToken AddTo(string sceneName)
    {
        MessageBroker.Store.Bind(entity, s => s.BindToSceneName(sceneName));
        return this;
    }

    public void Unsubscribe() => MessageBroker.Store.End(entity);
}
