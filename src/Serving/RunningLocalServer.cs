using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;

namespace Playroom.Serving;

/// <summary>A started local server: where it listens, and how to stop it once, whoever asks first.</summary>
public abstract class RunningLocalServer : IAsyncDisposable
{
    readonly WebApplication app;
    int stopped;

    protected RunningLocalServer(WebApplication app, string url)
    {
        this.app = app;
        Url = url;
    }

    /// <summary>The bound base address, such as "http://127.0.0.1:5080".</summary>
    public string Url { get; }

    /// <summary>Completes when the process is asked to stop (Ctrl+C, SIGTERM) and the server has shut down.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0) return;
        using (var grace = new CancellationTokenSource(TimeSpan.FromSeconds(2))) await app.StopAsync(grace.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync().ConfigureAwait(false);
        GC.SuppressFinalize(this);
    }
}
