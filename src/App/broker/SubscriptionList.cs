namespace Playroom.App.Broker;

/// <summary>
/// The subscriptions of one kind in walk order: new ones go to the end and an ended one is
/// replaced by the last (swap removal), so ending costs the same however long the list is.
/// </summary>
internal sealed class SubscriptionList
{
    readonly List<Subscription> items = new();

    public int Count => items.Count;

    public Subscription this[int index] => items[index];

    public void Append(Subscription s)
    {
        s.List = this;
        s.Index = items.Count;
        items.Add(s);
    }

    public void Remove(Subscription s)
    {
        var last = items[^1];
        items[s.Index] = last;
        last.Index = s.Index;
        items.RemoveAt(items.Count - 1);
        s.List = null;
    }

    public void Clear()
    {
        foreach (var s in items) s.List = null;
        items.Clear();
    }

    public void CopyTo(Subscription[] target) => items.CopyTo(target);

    public void TrimExcess() => items.TrimExcess();
}
