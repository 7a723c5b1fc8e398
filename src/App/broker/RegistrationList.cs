namespace Playroom.App.Broker;

/// <summary>
/// The registrations of one element kind in registration order. Removal keeps that order, because
/// a look-up under a name used twice must keep returning the earliest registration.
/// </summary>
internal sealed class RegistrationList
{
    readonly List<Registration> items = new();

    public int Count => items.Count;

    public Registration this[int index] => items[index];

    public void Append(Registration r)
    {
        r.List = this;
        items.Add(r);
    }

    public void Remove(Registration r)
    {
        items.Remove(r);
        r.List = null;
    }

    public void Clear()
    {
        foreach (var r in items) r.List = null;
        items.Clear();
    }

    /// <summary>The earliest registration under <paramref name="name"/> (ordinal), or none.</summary>
    public Registration? FindEarliest(string name)
    {
        foreach (var r in items)
            if (string.Equals(r.Name, name, StringComparison.Ordinal)) return r;
        return null;
    }

    public void TrimExcess() => items.TrimExcess();
}
