namespace Playroom.App.Broker;

/// <summary>One entry of the broker's store: a subscription or a UI registration.</summary>
internal abstract class Entry
{
    protected Entry(BrokerEntity entity) => Entity = entity;

    public BrokerEntity Entity { get; }

    /// <summary>
    /// True while the entry sits in its list. Made during a pass it is not in a list yet; ended, it
    /// has left it for good.
    /// </summary>
    public abstract bool IsLive { get; }
}
