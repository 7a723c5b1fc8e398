using System.Collections.Concurrent;

namespace Playroom.Server;

/// <summary>
/// Misbehaviour on request, for tests and benchmarks of the client: slow replies, "error" for chosen
/// operations or pack kinds, fixed reply texts, packs served short, manifests with a wrong hash, and
/// connections dropped part-way through a pack. All of it may be changed while the server runs.
/// </summary>
public sealed class ServerFaults
{
    long latencyTicks;
    int packBytesPerSecond;

    /// <summary>Added before every reply.</summary>
    public TimeSpan ReplyLatency
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref latencyTicks));
        set => Interlocked.Exchange(ref latencyTicks, value.Ticks);
    }

    /// <summary>Operations ("submit" values) answered "error".</summary>
    public ConcurrentSet<string> ErrorOperations { get; } = new(StringComparer.Ordinal);

    /// <summary>Pack kinds (server ids) whose reference and size requests are answered "error".</summary>
    public ConcurrentSet<int> ErrorBundleTypes { get; } = new();

    /// <summary>Operations answered with a fixed text instead of their real reply.</summary>
    public ConcurrentDictionary<string, string> ReplyOverrides { get; } = new(StringComparer.Ordinal);

    /// <summary>Pack files served with only their first half, under a length that matches, so the transfer looks whole.</summary>
    public ConcurrentSet<string> TruncatedPacks { get; } = new(StringComparer.Ordinal);

    /// <summary>Packs whose manifest names another hash than the file's.</summary>
    public ConcurrentSet<string> WrongManifestHash { get; } = new(StringComparer.Ordinal);

    /// <summary>Packs whose connection is dropped after this many bytes, under the full announced length.</summary>
    public ConcurrentDictionary<string, long> DropConnectionAfterBytes { get; } = new(StringComparer.Ordinal);

    /// <summary>Limits how fast pack files are sent; 0 sends at full speed.</summary>
    public int PackBytesPerSecond
    {
        get => Volatile.Read(ref packBytesPerSecond);
        set => Volatile.Write(ref packBytesPerSecond, Math.Max(0, value));
    }

    public void Reset()
    {
        ReplyLatency = TimeSpan.Zero;
        PackBytesPerSecond = 0;
        ErrorOperations.Clear();
        ErrorBundleTypes.Clear();
        ReplyOverrides.Clear();
        TruncatedPacks.Clear();
        WrongManifestHash.Clear();
        DropConnectionAfterBytes.Clear();
    }
}
