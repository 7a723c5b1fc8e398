using Playroom.Server;

namespace Playroom.Platform.Tests.Net;

/// <summary>The real content server, in this process on a free loopback port, over a folder of its own.</summary>
internal sealed class LocalServer : IDisposable
{
    public const string Token = "test-publisher-token";

    readonly string folder = Path.Combine(Path.GetTempPath(), "playroom-server-" + Guid.NewGuid().ToString("N"));

    public LocalServer()
    {
        Running = Task.Run(() => ContentServer.StartAsync(new ContentServerOptions { Port = 0, DataFolder = folder, PublisherToken = Token }))
            .GetAwaiter().GetResult();
    }

    public RunningContentServer Running { get; }
    public ServerFaults Faults => Running.Faults;
    public string ScriptUrl => Running.ScriptUrl;

    /// <summary>The URL under which a file put with <see cref="PutFile"/> is served.</summary>
    public string UrlOf(string name) => Running.PacksUrl + name;

    public string PutFile(string name, byte[] bytes)
    {
        File.WriteAllBytes(Running.Files.PathOf(name), bytes);
        return UrlOf(name);
    }

    public void Dispose()
    {
        Task.Run(Running.StopAsync).GetAwaiter().GetResult();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>A port nothing listens on: one the system just handed out and took back.</summary>
    public static int DeadPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
