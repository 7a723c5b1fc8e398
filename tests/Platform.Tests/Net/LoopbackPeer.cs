using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Playroom.Platform.Tests.Net;

/// <summary>
/// A raw HTTP peer on a loopback port for what the content server never does on purpose: a reply
/// that never ends, or one that stops mid-body and holds the connection open. Each connection reads
/// the request's head and then runs <c>reply</c> on the socket's stream until the peer is disposed.
/// </summary>
internal sealed class LoopbackPeer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Task accepting;

    public LoopbackPeer(Func<Stream, CancellationToken, Task> reply)
    {
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/pack";
        accepting = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client;
                try { client = await listener.AcceptTcpClientAsync(stop.Token); }
                catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
                _ = Task.Run(() => Serve(client, reply));
            }
        });
    }

    public string Url { get; }

    async Task Serve(TcpClient client, Func<Stream, CancellationToken, Task> reply)
    {
        using (client)
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var one = new byte[1];
            try
            {
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one, stop.Token) == 1)
                    head.Append((char)one[0]);
                await reply(stream, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client gave up, which is what these tests wait for.
            }
        }
    }

    public static Task WriteText(Stream stream, string text, CancellationToken token) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes(text), token).AsTask();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try { accepting.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
        stop.Dispose();
    }
}
