/*
 * Checks the limits HttpClientHttp puts on replies held in memory and on downloads to a file, each
 * test with a client built for the time-outs it needs. LocalServer supplies ordinary replies,
 * while LoopbackPeer writes raw HTTP by hand for replies that never end or stop halfway. Finish
 * steps the host until the operation completes, and a stopwatch then shows which time-out ended
 * it. The time ranges are wide, to allow for slow machines.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Playroom.Platform.Hosting;
using Playroom.Platform.Net;

namespace Playroom.Platform.Tests.Net;

/// <summary>What a reply may cost: its size in memory, and how long a download may go without a byte.</summary>
public sealed class HttpLimitsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalServer server = new();

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    HttpResult Finish(HttpOperation op, double seconds = 10)
    {
        // Returns only a completed operation's result. The limit here is the test's own and must
        // be longer than the client time-out being tested.
        Assert.True(host.StepUntil(() => op.IsDone, seconds), "the request did not finish");
        return op.Result!;
    }

    static void AssertTooLarge(HttpResult result)
    {
        Assert.Equal(HttpOutcome.DataProcessingError, result.Outcome);
        // Besides the error, the bytes already received must be gone, so a caller cannot take a
        // cut reply for a whole one.
        Assert.StartsWith(HttpErrorText.TooLarge, result.Error);
        Assert.Empty(result.Bytes);
    }

    [Fact]
    public void RepliesKeptInMemory_AreCutAtTheLimit_WhetherAnnouncedOrEndless()
    {
        using var http = new HttpClientHttp();
        var limit = HttpClientHttp.DefaultMaxReplyBytes;
        // One file is exactly at the limit and the next is one byte over, which pins the limit as
        // inclusive.
        var atLimit = server.PutFile("Edge-1-desktop.manifest", RandomNumberGenerator.GetBytes(limit));
        var pastLimit = server.PutFile("Huge-1-desktop.manifest", RandomNumberGenerator.GetBytes(limit + 1));
        server.Faults.ReplyOverrides["GetAllAppBundle"] = new string('x', limit + 10);
        // A reply with no length that never ends, as the endless manifest was.
        long endlessSent = 0;
        using var endless = new LoopbackPeer(async (stream, token) =>
        {
            await LoopbackPeer.WriteText(stream, "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nTransfer-Encoding: chunked\r\n\r\n", token);
            // A chunk starts with its size in hexadecimal: 10000 is 65,536, the same as 0x10000 in
            // the line. The size must match the data or the client would see a broken reply
            // instead of a large one.
            var chunk = Encoding.ASCII.GetBytes("10000\r\n" + new string('m', 0x10000) + "\r\n");
            while (true)
            {
                await stream.WriteAsync(chunk, token);
                // Added on the peer's thread and read on the test's, hence Interlocked on both
                // sides.
                Interlocked.Add(ref endlessSent, chunk.Length);
            }
        });

        Assert.Equal(limit, Finish(http.Get(atLimit)).Bytes.Length);
        AssertTooLarge(Finish(http.Get(pastLimit)));
        AssertTooLarge(Finish(http.PostForm(server.ScriptUrl, [new("submit", "GetAllAppBundle")])));
        AssertTooLarge(Finish(http.Get(endless.Url)));
        // The client stopped reading: what the peer got out is the limit plus what the sockets buffer.
        Thread.Sleep(100);
        // At least the limit must have been sent before the client could find the reply too large.
        // The wide upper bound leaves room for socket buffers but not for an endless read.
        Assert.InRange(Interlocked.Read(ref endlessSent), limit, 16L * limit);
    }

    [Fact]
    public void ASlowButSteadyPackDownload_TakesLongerThanTheRequestTimeOut_AndArrivesWhole()
    {
        // At 100,000 bytes a second the file takes about 1.3 seconds, past the 0.5 second
        // transport time-out. The idle time-out of 0.4 does not end it as long as bytes keep
        // coming.
        using var http = new HttpClientHttp(transportTimeout: TimeSpan.FromSeconds(0.5), idleTimeout: TimeSpan.FromSeconds(0.4));
        var bytes = RandomNumberGenerator.GetBytes(130_000);
        var url = server.PutFile("Slow-1-desktop", bytes);
        server.Faults.PackBytesPerSecond = 100_000;
        var path = Path.Combine(host.DataDirectory, "slow.bin");
        var watch = Stopwatch.StartNew();

        var result = Finish(http.GetFile(url, path));

        Assert.True(result.Succeeded, result.Error);
        // Guards the test itself: a download quicker than this would not have outlasted the
        // time-out.
        Assert.True(watch.Elapsed > TimeSpan.FromSeconds(0.9), $"took only {watch.Elapsed}");
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void APackDownloadThatStalls_FailsAfterTheIdleTimeOut_AndLeavesNoFile()
    {
        using var http = new HttpClientHttp(idleTimeout: TimeSpan.FromSeconds(0.3));
        using var stalled = new LoopbackPeer(async (stream, token) =>
        {
            // Announces 1,000,000 bytes, but only 10,000 follow before the peer goes silent with
            // the connection still open, so the client sees a stall and not a drop.
            await LoopbackPeer.WriteText(stream, "HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nContent-Length: 1000000\r\n\r\n", token);
            await stream.WriteAsync(new byte[10_000], token);
            await Task.Delay(Timeout.Infinite, token);
        });
        var path = Path.Combine(host.DataDirectory, "stalled.bin");
        var watch = Stopwatch.StartNew();

        var result = Finish(http.GetFile(stalled.Url, path), seconds: 5);

        Assert.Equal((HttpOutcome.ConnectionError, HttpErrorText.Timeout), (result.Outcome, result.Error));
        // The lower bound shows that the client waited for the idle time-out, with a little slack
        // under 0.3 for timing.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.25, 3);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void APackServerThatDoesNotTakeTheConnection_FailsAfterTheConnectTimeOut()
    {
        using var http = new HttpClientHttp(connectTimeout: TimeSpan.FromSeconds(0.3));
        // A listener that never accepts, with its queue filled: the next connection is left unanswered.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back from LocalEndPoint.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var end = (IPEndPoint)listener.LocalEndPoint!;
        using var queued = new TcpClient();
        // This connection takes the place in the queue and must stay open until the request has
        // finished.
        queued.Connect(end);
        var path = Path.Combine(host.DataDirectory, "never.bin");
        var watch = Stopwatch.StartNew();

        var result = Finish(http.GetFile($"http://127.0.0.1:{end.Port}/pack", path), seconds: 5);

        // Well before the request's own 100 s: the connect time-out gave up.
        Assert.Equal((HttpOutcome.ConnectionError, HttpErrorText.Timeout), (result.Outcome, result.Error));
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.25, 3);
        Assert.False(File.Exists(path));
    }
}
