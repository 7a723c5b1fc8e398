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
}
