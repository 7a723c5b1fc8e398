/*
 * Drives single pack downloads through the provider and checks the chain of requests behind them:
 * the reference reply, then the manifest, then the pack. Download collects outcomes and progress
 * in two lists, and the tests compare these with the server's request log, the cache and the
 * bundle table. The log is cleared after StartApp so that start-up requests are not counted, and
 * faults are set before Download is called.
 */
using Playroom.App.Content;
using Playroom.App.Tests.Content.Fixtures;

namespace Playroom.App.Tests.Content;

public sealed class ProviderDownloadTests : ContentTest
{
    readonly List<(bool Ok, Result Outcome)> results = new();
    readonly List<float> progress = new();

    void Download(BundleTypes kind) =>
        Provider.DownloadAssetBundleAsync(kind, (ok, _, outcome) => results.Add((ok, outcome)), (fraction, _) => progress.Add(fraction));

    /// <summary>
    /// The ordinal comparison matters: logged operations such as "GetAssetBundleRefernceByType"
    /// also begin with those letters, but only file requests begin with upper-case "GET".
    /// </summary>
    string[] Gets() => Server.Requests.Entries.Where(e => e.StartsWith("GET", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Waits without stepping the host, unlike Host.StepUntil, so whatever happens meanwhile needed
    /// no frame.
    /// </summary>
    static bool Within(double seconds, Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(seconds));

    [Fact]
    public void TheManifestAndThePack_AreRequestedAsTheirRepliesArrive_NotAFrameAStep()
    {
        var pack = Publish(BundleTypes.Galaxy, padding: 200_000);
        StartApp();
        Server.Requests.Clear();
        var frame = Host.Engine.Clock.FrameCount;

        Download(BundleTypes.Galaxy);
        Assert.True(Within(10, () => Gets().Length == 2), "the pack was not requested without frames");
        // The unchanged frame count proves that both GETs were sent between frames; the result
        // callback is then awaited with frames running.
        Assert.Equal(frame, Host.Engine.Clock.FrameCount);
        Assert.True(Host.StepUntil(() => results.Count > 0, 10), "the download did not end");

        Assert.Equal([(true, Result.Success)], results);
        Assert.Equal([$"GetAssetBundleRefernceByType {(int)BundleTypes.Galaxy}", $"GET /content/{pack.Name}.manifest", $"GET /content/{pack.Name}"],
            Server.Requests.Entries);
        Assert.Equal(1f, progress[^1]);
        // Comparing the list with its sorted copy shows that progress never goes backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out var row));
        Assert.Equal(pack.Hash, row!.Hash);
        AssertTablesAgreeWithDisk();
    }

    [Theory]
    [InlineData("server says error", 0, Result.NoRefFound)]
    [InlineData("server says update app", 0, Result.NeedUpdate)]
    [InlineData("no manifest", 1, Result.HttpError)]
    public void AStepWithoutAUsableReply_StartsNoFurtherRequest(string fault, int gets, Result outcome)
    {
        var pack = Publish(BundleTypes.Galaxy);
        StartApp();
        switch (fault)
        {
            case "server says error": Server.Faults.ErrorBundleTypes.Add((int)BundleTypes.Galaxy); break;
            case "server says update app": Server.Faults.ReplyOverrides["GetAssetBundleRefernceByType"] = "update app"; break;
            // Removing the file after publishing leaves the reference reply intact, so the
            // manifest GET is sent and fails. That is the one GET this case expects.
            case "no manifest": File.Delete(Server.Files.PathOf(pack.Name + ".manifest")); break;
        }
        Server.Requests.Clear();

        Download(BundleTypes.Galaxy);
        Assert.True(Host.StepUntil(() => results.Count > 0, 10), "the download did not end");
        // Keeps stepping after the result so that a late request or a second callback would be
        // caught.
        Host.StepUntil(() => false, 0.3);

        Assert.Equal([(false, outcome)], results);
        Assert.Equal(gets, Gets().Length);
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        AssertTablesAgreeWithDisk();
    }

    [Theory]
    [InlineData("while the reference is on its way")]
    [InlineData("part-way through the pack")]
    public void StoppingADownload_EndsItsRequests_WithNoResultAndNothingLeft(string when)
    {
        var pack = Publish(BundleTypes.Dinos, padding: 2_000_000);
        StartApp();
        Server.Requests.Clear();
        // At 200,000 bytes a second the padding alone takes about ten seconds, which leaves time
        // to stop in the middle.
        if (when == "part-way through the pack") Server.Faults.PackBytesPerSecond = 200_000;
        else Server.Faults.ReplyLatency = TimeSpan.FromMilliseconds(400);

        Download(BundleTypes.Dinos);
        if (when == "part-way through the pack")
            Assert.True(Host.StepUntil(() => progress.Any(p => p > 0.05f), 10), "the pack did not start arriving");
        // In the reference case this runs straight after Download, while the reply is still held
        // back for 400 ms.
        Provider.StopDownloadingBundle();
        Assert.True(Host.StepUntil(() => Cache.IncomingCount == 0, 5), "the stopped transfer left its file");
        // Past the held reply, so a step that would follow it has had its chance.
        Host.StepUntil(() => false, 1.0);

        Assert.Empty(results);
        // A stop during the reference must prevent both GETs; part-way through the pack both have
        // already been sent.
        Assert.Equal(when == "part-way through the pack" ? [$"GET /content/{pack.Name}.manifest", $"GET /content/{pack.Name}"] : [], Gets());
        Assert.Equal(0, Cache.IncomingCount);
        Assert.Empty(Cache.ListVersions());
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));
    }
}
