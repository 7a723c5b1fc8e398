using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>
/// Every subscription and UI registration of one engine. Each change goes through the change
/// queue, so a callback that subscribes, ends, binds, clears or registers while a pass runs
/// changes nothing under the walk.
/// </summary>
internal sealed class BrokerStore
{
    readonly EntryTable table = new();
    readonly Dictionary<GroupKey, SubscriptionList> groups = new();
    readonly Dictionary<Type, RegistrationList> registrations = new();
    readonly HashSet<string> reportedMisses = new(StringComparer.Ordinal);

    public ChangeQueue Changes { get; } = new();

    public int LiveEntryCount => table.Count;

    public MessageSubscriber Subscribe(GroupKey group, StringCall? call, StringSelector? selector, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // The slot is taken at once so the handle works straight away, even when the entry only
        // joins its list at the end of the running pass.
        var s = table.Add(entity => new Subscription(entity, group, call, selector, callback));
        Changes.Run(() => Attach(s));
        return s.Handle;
    }

    public RegistrationHandle Register(Type kind, string name, object? element)
    {
        var r = table.Add(entity => new Registration(entity, kind, name, element));
        Changes.Run(() => Attach(r));
        return new RegistrationHandle(r.Entity);
    }

    public SubscriptionList? Group(GroupKey key) => groups.GetValueOrDefault(key);

    public object? FindEarliest(Type kind, string name) =>
        registrations.TryGetValue(kind, out var list) ? list.FindEarliest(name)?.Element : null;

    /// <summary>True the first time since the last clean-up that <paramref name="field"/> found no element.</summary>
    public bool FirstMiss(string field) => reportedMisses.Add(field);

    public void End(BrokerEntity entity) => Changes.Run(() => EndNow(entity));

    public void Bind(BrokerEntity entity, Action<Subscription> bind) =>
        Changes.Run(() =>
        {
            if (table.Resolve(entity) is Subscription s) bind(s);
        });

    public void CleanUpFor(Scene scene)
    {
        var buildIndex = scene.BuildIndex;
        Changes.Run(() => CleanUpNow(buildIndex));
    }

    public void ClearAll() => Changes.Run(ClearAllNow);

    void Attach(Subscription s)
    {
        // Ended before it joined (its handle was used inside the same pass): nothing to add.
        if (!ReferenceEquals(table.Resolve(s.Entity), s)) return;
        if (!groups.TryGetValue(s.Group, out var list)) groups[s.Group] = list = new SubscriptionList();
        list.Append(s);
    }

    void Attach(Registration r)
    {
        if (!ReferenceEquals(table.Resolve(r.Entity), r)) return;
        if (!registrations.TryGetValue(r.Kind, out var list)) registrations[r.Kind] = list = new RegistrationList();
        list.Append(r);
    }

    void EndNow(BrokerEntity entity)
    {
        var entry = table.Resolve(entity);
        if (entry is null) return;
        switch (entry)
        {
            case Subscription s:
                s.List?.Remove(s);
                break;
            case Registration r:
                r.List?.Remove(r);
                break;
        }
        table.Release(entry);
    }

    void CleanUpNow(int buildIndex)
    {
        EndSubscriptionsWhere(s => s.State == SubscribeState.sceneIndex && s.BoundSceneIndex != buildIndex);
        EndSubscriptionsWhere(s => s.State == SubscribeState.sceneName);
        EndAllRegistrations();
        reportedMisses.Clear();
        Compact();
    }

    void ClearAllNow()
    {
        foreach (var list in groups.Values)
        {
            for (var i = 0; i < list.Count; i++) table.Release(list[i]);
            list.Clear();
        }
        EndAllRegistrations();
        reportedMisses.Clear();
    }

    void EndSubscriptionsWhere(Func<Subscription, bool> ends)
    {
        foreach (var list in groups.Values)
        {
            // Downwards: swap removal only ever moves an already visited entry into the hole.
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var s = list[i];
                if (!ends(s)) continue;
                list.Remove(s);
                table.Release(s);
            }
        }
    }

    void EndAllRegistrations()
    {
        foreach (var list in registrations.Values)
        {
            for (var i = 0; i < list.Count; i++) table.Release(list[i]);
            list.Clear();
        }
    }

    void Compact()
    {
        foreach (var (key, list) in groups)
        {
            if (list.Count == 0) groups.Remove(key);
            else list.TrimExcess();
        }
        foreach (var (kind, list) in registrations)
        {
            if (list.Count == 0) registrations.Remove(kind);
            else list.TrimExcess();
        }
        groups.TrimExcess();
        registrations.TrimExcess();
        table.Shrink();
    }
}
