/*
 * Checks that HttpService.WarmUp contacts a server in the background without a headless host or
 * any frames, and that a failure to create the client ends as a logged warning. The first test
 * watches the server's request log, the second the static EngineLog.Written event.
 */
using Playroom.Platform.Logging;
using Playroom.Platform.Net;

namespace Playroom.Platform.Tests.Net;

public sealed class HttpWarmUpTests : IDisposable
{
    readonly LocalServer server = new();
    readonly HttpClientHttp http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task AWarmUp_ReachesTheServerWithoutAnyFrame_AndLeavesTheClientWorking()
    {
        var root = server.Running.Url + "/";
        HttpService.WarmUp(() => http, root, TimeSpan.FromSeconds(5));

        // No engine, no frame: the caller may be a program that has not opened its window yet.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!server.Running.Requests.Entries.Contains("GET /") && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.Contains("GET /", server.Running.Requests.Entries);

        // Awaits the operation's Task because no host steps frames here. The same client is used
        // again, to show that the warm-up did not dispose it.
        var reply = await http.Get(root).Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("content server", reply.Text);
    }

    [Fact]
    public void AWarmUpWhoseClientFails_OnlyWarns()
    {
        var warned = new ManualResetEventSlim();
        void OnLog(LogLevel level, string text)
        {
            // Other code may log warnings to the same static event, so only one that mentions the
            // warm-up counts.
            if (level == LogLevel.Warning && text.Contains("warm-up", StringComparison.Ordinal)) warned.Set();
        }
        EngineLog.Written += OnLog;
        try
        {
            // An exception left on a pool thread would end the whole process.
            HttpService.WarmUp(() => throw new InvalidOperationException("no client"), "http://127.0.0.1:1/", TimeSpan.FromSeconds(1));
            // The warning may come from another thread after WarmUp has returned, so the test
            // waits for it.
            Assert.True(warned.Wait(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            // Removed even when the test fails, since the static event would otherwise keep
            // calling this handler in later tests.
            EngineLog.Written -= OnLog;
        }
    }
}
