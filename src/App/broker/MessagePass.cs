using System.Buffers;

namespace Playroom.App.Broker;

/// <summary>
/// One walk over one list, from the last entry to the first, yielding the subscriptions whose
/// key matches and that the lifetime rule lets through.
/// </summary>
/// <remarks>
/// The walk runs over a copy (a pooled array, so nothing is allocated per send once warm) of the
/// list as it stood when the pass began. A nested send applies its queued changes while this walk
/// is still under way; walking the live list would then meet entries that swap removal had moved
/// under the cursor (calling one twice) or that had ended. With the copy, entries made since the
/// start are not met, and entries that have left their list since are passed over.
/// </remarks>
internal ref struct MessagePass
{
    readonly BrokerStore store;
    readonly string? key;
    Subscription[]? snapshot;
    int length;
    int cursor;

    public MessagePass(BrokerStore store, SubscriptionList? list, string? key)
    {
        this.store = store;
        this.key = key;
        snapshot = null;
        length = cursor = list?.Count ?? 0;
        if (length == 0) return;
        snapshot = ArrayPool<Subscription>.Shared.Rent(length);
        list!.CopyTo(snapshot);
        store.Changes.BeginPass();
    }

    public bool Next(out Subscription subscription)
    {
        while (cursor > 0)
        {
            var s = snapshot![--cursor];
            if (!s.IsLive || !string.Equals(s.MatchKey, key, StringComparison.Ordinal)) continue;
            switch (LifetimeRule.Judge(s))
            {
                case LifetimeVerdict.Call:
                    subscription = s;
                    return true;
                case LifetimeVerdict.End:
                    store.End(s.Entity);
                    break;
            }
        }
        subscription = null!;
        return false;
    }

    /// <summary>Ends the pass; must run from a finally block so a throwing callback cannot leave the broker deferring.</summary>
    public void End()
    {
        if (snapshot is null) return;
        Array.Clear(snapshot, 0, length);
        ArrayPool<Subscription>.Shared.Return(snapshot);
        snapshot = null;
        store.Changes.EndPass();
    }
}
