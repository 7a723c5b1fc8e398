using Playroom.Platform.Logging;

namespace Playroom.Platform.Net;

/// <summary>The HTTP client app code uses. One per process; it keeps its connections for reuse.</summary>
public static class HttpService
{
    static readonly object Gate = new();
    static IHttp? current;

    public static IHttp Current
    {
        get
        {
            lock (Gate) return current ??= new HttpClientHttp();
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (Gate) current = value;
        }
    }

    /// <summary>
    /// Sends one throw-away GET to <paramref name="url"/> from a pool thread and ignores the reply.
    /// The first request of a process pays for compiling the whole client and for its connection
    /// (most of a hundred milliseconds); started while the window opens, that is paid by the time
    /// the first request that counts goes out, which then finds the connection open.
    /// </summary>
    public static void WarmUp(string url, TimeSpan timeout) => WarmUp(() => Current, url, timeout);

    /// <summary>The same through a given client.</summary>
    public static void WarmUp(Func<IHttp> client, string url, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentException.ThrowIfNullOrWhiteSpace(url);
        // Made on the pool thread too, so neither the client's construction nor the request's start
        // holds up the caller. Whatever goes wrong stays there: the real requests will say it.
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try { client().Get(url, timeout); }
            catch (Exception e) { EngineLog.LogWarning($"connection warm-up to {url} failed: {e.Message}"); }
        }, null);
    }
}
