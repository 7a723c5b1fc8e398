namespace Playroom.App.Broker;

/// <summary>
/// Names one list of subscriptions. The payload type is compared exactly, which is what keeps a
/// send of one type away from subscriptions of its base type or of another enum.
/// </summary>
internal readonly record struct GroupKey(SubscriptionKind Kind, Type? Payload)
{
    public static GroupKey For(SubscriptionKind kind) => new(kind, null);
    public static GroupKey For<T>(SubscriptionKind kind) => new(kind, typeof(T));
}
