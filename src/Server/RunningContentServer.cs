using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;

namespace Playroom.Server;

/// <summary>A started content server: where it listens, its catalogue and faults, and how to stop it.</summary>
public sealed class RunningContentServer : IAsyncDisposable
{
    readonly WebApplication app;
    int stopped;

    internal RunningContentServer(WebApplication app, string url, ContentServerOptions options, Catalogue catalogue, PackFiles files, RequestLog requests)
    {
        Requests = requests;
        this.app = app;
        Url = url;
        Options = options;
        Catalogue = catalogue;
        Files = files;
    }

    /// <summary>The bound base address, such as "http://127.0.0.1:5080".</summary>
    public string Url { get; }
    public ContentServerOptions Options { get; }
    public Catalogue Catalogue { get; }
    public PackFiles Files { get; }
    public ServerFaults Faults => Options.Faults;
    public RequestLog Requests { get; }

    /// <summary>The address every form POST goes to.</summary>
    public string ScriptUrl => Url + Options.ScriptPath;

    /// <summary>The address of the packs folder, with a trailing '/'.</summary>
    public string PacksUrl => Url + Options.PacksPath;

    /// <summary>Completes when the process is asked to stop (Ctrl+C, SIGTERM) and the server has shut down.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0) return;
        using (var grace = new CancellationTokenSource(TimeSpan.FromSeconds(2))) await app.StopAsync(grace.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);
}
