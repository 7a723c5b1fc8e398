/*
 * Runs RequestChain against a live content server. Requests follow one another without the main
 * thread's help, while their completion is delivered only when the host steps its frames. Size
 * gives each request a number that reappears in the server's log, so the log shows which requests
 * arrived and in what order.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Net;

namespace Playroom.Platform.Tests.Net;

public sealed class RequestChainTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalServer server = new();
    readonly HttpClientHttp http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        host.Dispose();
    }

    HttpOperation Size(int kind) => http.PostForm(server.ScriptUrl,
        [new("submit", "GetAssetBundelSize"), new("bundleType", kind.ToString(System.Globalization.CultureInfo.InvariantCulture)),
         new("appVersion", "1.0.0"), new("platform", "desktop")]);

    [Fact]
    public void TheRequestsGoOneAfterAnotherInOrder_WithoutAFrame_AndEachFinishesOnTheMainThread()
    {
        var main = Environment.CurrentManagedThreadId;
        const int count = 6;
        var chain = new RequestChain(count, i => Size(20 + i));

        // No frame runs while the whole chain is answered: each request was started by the one before.
        var lastArrived = new ManualResetEventSlim();
        // The host is not stepped while this waits. The last request can be asked for only once it
        // has started, so the log must first show all six.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (server.Running.Requests.Entries.Count < count && DateTime.UtcNow < deadline) Thread.Sleep(5);
        chain[count - 1].WhenArrived(_ => lastArrived.Set());
        Assert.True(lastArrived.Wait(TimeSpan.FromSeconds(10)), "the chain did not run to its end");
        Assert.False(chain[0].IsDone);

        var finishedOn = new List<int>();
        // The handlers are attached before the first step, so no completion can have been
        // delivered without being recorded.
        for (var i = 0; i < count; i++) chain[i].Completed += _ => finishedOn.Add(Environment.CurrentManagedThreadId);
        Assert.True(host.StepUntil(() => chain[count - 1].IsDone, 5));
        Assert.Equal(count, finishedOn.Count);

        Assert.Equal(Enumerable.Range(20, count).Select(k => "GetAssetBundelSize " + k), server.Running.Requests.Entries);
        Assert.All(finishedOn, id => Assert.Equal(main, id));
        Assert.All(Enumerable.Range(0, count), i => Assert.True(chain[i].Result!.Succeeded));
    }

    [Fact]
    public void AFailedRequest_StillStartsTheNext_AndARequestAskedForTooEarlyIsRefused()
    {
        // Nothing listens on this port, so the request fails and leaves no entry: the log goes
        // from 30 to 32.
        var dead = $"http://127.0.0.1:{LocalServer.DeadPort()}/";
        // The first reply is held back long enough that nothing after it can have started.
        server.Faults.ReplyLatency = TimeSpan.FromMilliseconds(300);
        var chain = new RequestChain(3, i => i == 1 ? http.Get(dead) : Size(30 + i));
        Assert.Throws<InvalidOperationException>(() => chain[2]);
        server.Faults.ReplyLatency = TimeSpan.Zero;
        for (var i = 0; i < chain.Count; i++)
        {
            // This index is valid because the request before it is done, and by then the chain has
            // started the next one.
            var request = chain[i];
            Assert.True(host.StepUntil(() => request.IsDone, 10));
        }
        Assert.False(chain[1].Result!.Succeeded);
        Assert.True(chain[2].Result!.Succeeded);
        Assert.Equal(["GetAssetBundelSize 30", "GetAssetBundelSize 32"], server.Running.Requests.Entries);
    }
}
