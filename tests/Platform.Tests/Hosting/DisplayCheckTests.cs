/*
 * Tests the check made before opening a window: reading the DISPLAY name, then finding out whether
 * anything answers there. Problem returns null when the window may be tried and a readable message
 * otherwise. The tests use real sockets, with the socket folder and the TCP base port passed in,
 * so no X server is needed.
 */
using System.Net;
using System.Net.Sockets;
using Playroom.Platform.Hosting;
using Playroom.Platform.Tests.Storage;

namespace Playroom.Platform.Tests.Hosting;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, 0)]
    [InlineData(":1.0", null, 1)]
    [InlineData("unix:2", null, 2)]
    [InlineData("unix/:3", null, 3)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("10.0.0.7:4", "10.0.0.7", 4)]
    [InlineData("tcp/:5", "localhost", 5)]
    public void DisplayNames_AreRead(string display, string? host, int number)
    {
        // A null host means a local socket. A screen number after the dot is accepted and dropped,
        // so :1.0 reads as display 1.
        Assert.True(DisplayCheck.TryParse(display, out var readHost, out var readNumber));
        Assert.Equal((host, number), (readHost, readNumber));
    }

    [Theory]
    [InlineData("0")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData(":1.x")]
    [InlineData(":-1")]
    [InlineData(":99999")]
    [InlineData("ftp/:0")]
    public void MalformedDisplayNames_AreRefused(string display)
    {
        Assert.False(DisplayCheck.TryParse(display, out _, out _));
        Assert.Contains("is not a display name", DisplayCheck.Problem(display, null));
    }

    [Fact]
    public void ALocalDisplay_AnswersOnlyWhileItsServerListens()
    {
        using var folder = new TempFolder();
        // Display number n is looked up as a file named X followed by n in the given folder, so :7
        // leads here.
        var path = folder.PathOf("X7");
        using (var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            server.Bind(new UnixDomainSocketEndPoint(path));
            server.Listen(4);
            Assert.Null(DisplayCheck.Problem(":7", null, folder.FullPath));
        }

        // A server that died leaves its socket file behind, where nothing listens: the crash this
        // check is for. (A socket bound but not listening refuses the same way.)
        using var dead = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding fails if the path is taken, so this relies on the first socket's disposal having
        // freed it.
        dead.Bind(new UnixDomainSocketEndPoint(path));
        var stale = DisplayCheck.Problem(":7.0", null, folder.FullPath);
        Assert.StartsWith("cannot open a window: the display :7.0 does not answer (nothing accepts at ", stale);
        Assert.Contains("unset DISPLAY", stale);
        // With no socket file at all the message differs from the one for a file where nobody
        // listens.
        Assert.Contains($"no X server socket at {folder.PathOf("X8")}", DisplayCheck.Problem(":8", null, folder.FullPath));
    }

    [Fact]
    public void ATcpDisplay_AnswersOnlyWhileItsPortListens()
    {
        // Port 0 lets the system pick a free port. The check adds the display number to the base
        // port, so a base of port - 3 with display 3 reaches this listener.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        try
        {
            Assert.Null(DisplayCheck.Problem("127.0.0.1:3", null, tcpBasePort: port - 3));
        }
        finally
        {
            listener.Stop();
        }

        Assert.Contains("does not answer (127.0.0.1 port", DisplayCheck.Problem("127.0.0.1:3", null, tcpBasePort: port - 3));
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", null, true)]
    [InlineData(null, "wayland-0", false)]
    public void WithoutDISPLAY_OnlyWaylandLetsTheWindowBeTried(string? display, string? wayland, bool refused)
    {
        // An empty DISPLAY counts as unset. A Wayland name alone is enough for no problem to be
        // reported.
        Assert.Equal(refused, DisplayCheck.Problem(display, wayland) is not null);
    }
}
