using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>
/// A subscription entry. It follows one lifetime rule at a time: binding it again replaces the
/// earlier binding, so its state always says which binding counts.
/// </summary>
internal sealed class Subscription : Entry
{
    public Subscription(BrokerEntity entity, GroupKey group, StringCall? call, StringSelector? selector, Delegate callback)
        : base(entity)
    {
        Group = group;
        Call = call;
        Selector = selector;
        Callback = callback;
        Handle = new MessageSubscriber(entity);
    }

    public GroupKey Group { get; }
    public StringCall? Call { get; }
    public StringSelector? Selector { get; }
    public Delegate Callback { get; }
    public MessageSubscriber Handle { get; }

    public SubscribeState State { get; private set; } = SubscribeState.none;
    public SceneObject? BoundObject { get; private set; }
    public int BoundSceneIndex { get; private set; }
    public string? BoundSceneName { get; private set; }

    /// <summary>What a send compares with its name or selector; typed kinds without a selector have none.</summary>
    public string? MatchKey => Call?.str ?? Selector?.selector;

    internal SubscriptionList? List { get; set; }
    internal int Index { get; set; }

    public override bool IsLive => List is not null;

    public void BindToObject(SceneObject? sceneObject)
    {
        ClearBindings();
        BoundObject = sceneObject;
        State = SubscribeState.sceneObject;
    }

    public void BindToSceneIndex(int sceneIndex)
    {
        ClearBindings();
        BoundSceneIndex = sceneIndex;
        State = SubscribeState.sceneIndex;
    }

    public void BindToSceneName(string? sceneName)
    {
        ClearBindings();
        BoundSceneName = sceneName;
        State = SubscribeState.sceneName;
    }

    void ClearBindings()
    {
        BoundObject = null;
        BoundSceneIndex = 0;
        BoundSceneName = null;
    }
}
