namespace Playroom.Server;

/// <summary>
/// What the server was asked lately, in arrival order: "submit" values with their kind, and paths
/// fetched. Tests read it to see what the client sent. A server runs for days and a caller chooses
/// what it sends, so only the last <see cref="Capacity"/> entries are kept, each cut to
/// <see cref="MaxEntryLength"/> characters.
/// </summary>
public sealed class RequestLog
{
    public const int Capacity = 256;
    public const int MaxEntryLength = 160;

    readonly Lock gate = new();
    readonly Queue<string> entries = new();

    public void Add(string entry)
    {
        if (entry.Length > MaxEntryLength) entry = entry[..MaxEntryLength] + "...";
        lock (gate)
        {
            if (entries.Count == Capacity) entries.Dequeue();
            entries.Enqueue(entry);
        }
    }

    public IReadOnlyList<string> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
