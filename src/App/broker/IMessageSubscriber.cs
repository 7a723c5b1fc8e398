using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>The handle a subscription returns: it can end the subscription or tie it to a scene object or scene.</summary>
public interface IMessageSubscriber : IMessageCancellationToken
{
    /// <summary>Calls only while the object is active; ends once the object is gone.</summary>
    IMessageCancellationToken AddTo(SceneObject? sceneObject);

    /// <summary>Calls only while the scene with this build index is active; ends otherwise.</summary>
    IMessageCancellationToken AddTo(int sceneIndex);

    /// <summary>Calls only while the scene of this name (ordinal) is active; ends otherwise.</summary>
    IMessageCancellationToken AddTo(string sceneName);
}
