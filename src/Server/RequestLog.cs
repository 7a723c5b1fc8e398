using System.Collections.Concurrent;

namespace Playroom.Server;

/// <summary>What the server was asked, in arrival order: "submit" values with their kind, and paths fetched.</summary>
public sealed class RequestLog
{
    readonly ConcurrentQueue<string> entries = new();

    public void Add(string entry) => entries.Enqueue(entry);
    public IReadOnlyList<string> Entries => entries.ToArray();
    public void Clear() => entries.Clear();
}
