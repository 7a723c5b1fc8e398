namespace Playroom.App.Broker;

/// <summary>Which lifetime rule a send applies to a subscription before calling it.</summary>
public enum SubscribeState
{
    none = 0,
    sceneObject = 1,
    sceneIndex = 2,
    sceneName = 3,
}
