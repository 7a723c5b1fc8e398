/*
 * Turns a subscription's binding and the current scene state into a verdict, changing nothing
 * itself, so acting on End is left to the caller.
 */
using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>Decides, per send, whether a matching subscription is called, passed over or ended.</summary>
internal static class LifetimeRule
{
    public static LifetimeVerdict Judge(Subscription s)
    {
        switch (s.State)
        {
            case SubscribeState.sceneObject:
                // Existence is tested first, so a null or destroyed object ends the subscription,
                // while an inactive one only skips this send and can be called again later.
                if (!s.BoundObject.Exists()) return LifetimeVerdict.End;
                return s.BoundObject!.ActiveInHierarchy ? LifetimeVerdict.Call : LifetimeVerdict.Skip;
            case SubscribeState.sceneIndex:
                // Having no active scene also gives End: bound to 2, a send during scene 3 ends
                // it.
                return SceneLoader.Active is { } indexed && indexed.BuildIndex == s.BoundSceneIndex
                    ? LifetimeVerdict.Call
                    : LifetimeVerdict.End;
            case SubscribeState.sceneName:
                return s.BoundSceneName is not null
                       && SceneLoader.Active is { } named
                       && string.Equals(named.Name, s.BoundSceneName, StringComparison.Ordinal)
                    ? LifetimeVerdict.Call
                    : LifetimeVerdict.End;
            default:
                return LifetimeVerdict.Call;
        }
    }
}
