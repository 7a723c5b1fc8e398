using System.Globalization;

namespace Playroom.Serving;

/// <summary>
/// The names a request to a local server may carry. The servers listen on 127.0.0.1 only, but a web
/// page can point a name of its own at that address (DNS rebinding) and then read the replies as its
/// own site; it cannot make the browser send a loopback name in Host, so only those are answered.
/// </summary>
public static class LoopbackNames
{
    static readonly string[] Hosts = ["127.0.0.1", "localhost", "[::1]"];

    /// <summary>True for a Host header naming 127.0.0.1, localhost or [::1], with or without a port.</summary>
    public static bool IsLoopbackHost(string? host)
    {
        if (string.IsNullOrEmpty(host)) return false;
        string name;
        string? port = null;
        if (host.StartsWith('['))
        {
            var close = host.IndexOf(']');
            if (close < 0) return false;
            name = host[..(close + 1)];
            var rest = host[(close + 1)..];
            if (rest.Length > 0)
            {
                if (rest[0] != ':') return false;
                port = rest[1..];
            }
        }
        else
        {
            var colon = host.IndexOf(':');
            name = colon < 0 ? host : host[..colon];
            if (colon >= 0) port = host[(colon + 1)..];
        }
        return IsLoopbackName(name) && (port is null || IsPort(port));
    }

    /// <summary>
    /// True for an Origin header of a page served from this machine ("http://localhost:8080"). A
    /// missing one is the caller's business: programs such as the app send none.
    /// </summary>
    public static bool IsLoopbackOrigin(string origin)
    {
        if (!Uri.TryCreate(origin, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        // An origin is a scheme, a host and maybe a port; anything more is not one a browser sends.
        if (uri.UserInfo.Length > 0 || uri.PathAndQuery != "/" || uri.Fragment.Length > 0) return false;
        return IsLoopbackName(uri.Host);
    }

    static bool IsLoopbackName(string name) => Hosts.Any(h => string.Equals(h, name, StringComparison.OrdinalIgnoreCase));

    static bool IsPort(string text) =>
        text.Length is > 0 and <= 5 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535;
}
