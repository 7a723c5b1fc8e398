using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Playroom.Platform.Hosting;

/// <summary>
/// Finds out, before a window is opened, whether the X display named by DISPLAY answers. The
/// window library crashes the process outright when that display is gone (a stale DISPLAY, a
/// stopped virtual screen), so the host asks here first and exits with a message instead. It only
/// connects to the display's socket, as the X library does first: a server that accepts is taken
/// as there. Under Wayland (WAYLAND_DISPLAY set, DISPLAY not) the window library is left to try.
/// </summary>
public static class DisplayCheck
{
    public const string SocketFolder = "/tmp/.X11-unix";
    public const int TcpBasePort = 6000;
    static readonly TimeSpan TcpWait = TimeSpan.FromSeconds(2);

    /// <summary>Null when a window can be tried on this process's display; otherwise why not.</summary>
    public static string? Problem() => Problem(NativeVariable("DISPLAY"), NativeVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// The variable as the window library will read it: from the C environment, which code in this
    /// process may have changed since .NET took its own copy at start.
    /// </summary>
    static string? NativeVariable(string name)
    {
        try
        {
            return Marshal.PtrToStringUTF8(getenv(name));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Environment.GetEnvironmentVariable(name);
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern IntPtr getenv(string name);

    public static string? Problem(string? display, string? waylandDisplay, string socketFolder = SocketFolder, int tcpBasePort = TcpBasePort)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(waylandDisplay)
                ? "cannot open a window: no display is set (DISPLAY is empty); run under xvfb-run for a virtual screen"
                : null;
        }

        if (!TryParse(display, out var host, out var number))
            return $"cannot open a window: DISPLAY \"{display}\" is not a display name such as :0";

        var answered = host is null
            ? AnswersOnSocket(Path.Combine(socketFolder, "X" + number.ToString(CultureInfo.InvariantCulture)))
            : AnswersOnTcp(host, tcpBasePort + number);
        if (answered is null) return null;
        return $"cannot open a window: the display {display} does not answer ({answered}); start its X server, or unset DISPLAY to use a virtual screen";
    }

    /// <summary>
    /// Reads "[host]:number[.screen]", with an optional "unix/" or "tcp/" in front. An empty host or
    /// "unix" means this machine's socket; any other host is reached over TCP.
    /// </summary>
    public static bool TryParse(string display, out string? host, out int number)
    {
        host = null;
        number = -1;
        var text = display.Trim();
        var protocol = "";
        var slash = text.IndexOf('/');
        if (slash >= 0)
        {
            protocol = text[..slash];
            text = text[(slash + 1)..];
        }

        var colon = text.LastIndexOf(':');
        if (colon < 0) return false;
        var name = text[..colon];
        var rest = text[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0)
        {
            if (!int.TryParse(rest[(dot + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _)) return false;
            rest = rest[..dot];
        }

        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number) || number > 65535 - TcpBasePort) return false;
        var local = protocol is "unix" || (protocol is "" && (name.Length == 0 || name == "unix"));
        if (protocol is not ("" or "unix" or "tcp" or "inet" or "inet6")) return false;
        host = local ? null : name.Length == 0 ? "localhost" : name;
        return true;
    }

    /// <summary>Null when something accepts on the local socket, else what went wrong.</summary>
    static string? AnswersOnSocket(string path)
    {
        // The X library tries the abstract name first (it needs no file in /tmp), then the file.
        var abstractProblem = Connect(new UnixDomainSocketEndPoint("\0" + path));
        if (abstractProblem is null) return null;
        if (!File.Exists(path)) return $"no X server socket at {path}";
        var fileProblem = Connect(new UnixDomainSocketEndPoint(path));
        return fileProblem is null ? null : $"nothing accepts at {path}: {fileProblem}";
    }

    static string? Connect(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return null;
        }
        catch (SocketException e)
        {
            return e.Message;
        }
    }

    static string? AnswersOnTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            using var wait = new CancellationTokenSource(TcpWait);
            client.ConnectAsync(host, port, wait.Token).AsTask().GetAwaiter().GetResult();
            return null;
        }
        catch (OperationCanceledException)
        {
            return $"no answer from {host} port {port.ToString(CultureInfo.InvariantCulture)}";
        }
        catch (SocketException e)
        {
            return $"{host} port {port.ToString(CultureInfo.InvariantCulture)}: {e.Message}";
        }
    }
}
