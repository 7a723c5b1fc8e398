using Playroom.Platform.Net;
using Playroom.Platform.Packs;

namespace Playroom.App.Content;

/// <summary>
/// The requests of one pack download after the reference: the manifest, then the pack. Each starts
/// the moment the step before it has a usable reply, on the thread that took that reply in, so the
/// download routine finds the next step already running instead of spending a frame on each. Every
/// step starts at most once, whoever asks first (that thread or the routine), and none starts after
/// <see cref="Stop"/>. Replies, and the check and rename of the pack, still finish on the thread
/// that made the fetch (the main thread).
/// </summary>
public sealed class PackFetch
{
    readonly object gate = new();
    readonly IHttp http;
    readonly PackCache cache;
    readonly SynchronizationContext? home = SynchronizationContext.Current;
    HttpOperation? reference;
    HttpOperation? manifest;
    PackDownload? pack;
    bool stopped;

    public PackFetch(IHttp http, PackCache cache)
    {
        this.http = http ?? throw new ArgumentNullException(nameof(http));
        this.cache = cache ?? throw new ArgumentNullException(nameof(cache));
    }

    /// <summary>The pack a reference points to, or null when the download cannot go on from it.</summary>
    public static string? PackUrlOf(ReferenceReply reply) =>
        reply.Success && reply.BundleIndex != -1 && PackCache.TryGetPackName(reply.Url, out _) ? reply.Url : null;

    /// <summary>Goes on to the manifest as soon as the reference request brings a usable reply.</summary>
    public void Follow(HttpOperation referenceRequest)
    {
        ArgumentNullException.ThrowIfNull(referenceRequest);
        lock (gate) reference = referenceRequest;
        referenceRequest.WhenArrived(result =>
        {
            if (PackUrlOf(PhpProvider.ReadReference(result)) is { } url) Manifest(url);
        });
    }

    /// <summary>The manifest request of the pack, started now unless it already runs; null once stopped.</summary>
    public HttpOperation? Manifest(string packUrl)
    {
        HttpOperation started;
        lock (gate)
        {
            if (stopped) return null;
            if (manifest is not null) return manifest;
            started = manifest = StartingContext.Run(home, () => http.Get(packUrl + PackManifest.Suffix));
        }
        started.WhenArrived(result =>
        {
            if (result.Succeeded && PackManifest.TryReadHash(result.Text, out var hash, out _)) Pack(packUrl, hash);
        });
        return started;
    }

    /// <summary>The pack's download into the cache, started now unless it already runs; null once stopped.</summary>
    public PackDownload? Pack(string packUrl, ContentHash hash)
    {
        lock (gate)
        {
            if (stopped) return null;
            return pack ??= StartingContext.Run(home, () => cache.Download(packUrl, hash, http));
        }
    }

    /// <summary>Starts nothing more and gives up on what runs; a pack mid-transfer leaves no file.</summary>
    public void Stop()
    {
        lock (gate) stopped = true;
        reference?.Abort();
        manifest?.Abort();
        pack?.Abort();
    }
}
