/*
 * Runs the pack download queue against a test server that can be told to misbehave. Tests publish
 * packs, start the app, queue kinds and step the host until DownloadFinished, then check the
 * pop-ups, the progress events, the stored table and the files on disk. Packs download one at a
 * time; a failure drops the rest of the queue but still raises DownloadFinished once. A pack
 * enters the tables only after it has been verified. The order publish, start, then set faults
 * matters, since the app already talks to the server while starting.
 */
using Playroom.App.Content;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Packs;
using Playroom.Platform.Storage;

namespace Playroom.App.Tests.Content;

public sealed class DownloadQueueTests : ContentTest
{
    /// <summary>
    /// Narrows the server's request log to the pack downloads themselves by dropping the manifest
    /// fetches and whatever is not a GET.
    /// </summary>
    IEnumerable<string> PackFetches() => Server.Requests.Entries.Where(e => e.StartsWith("GET", StringComparison.Ordinal) && !e.EndsWith(".manifest", StringComparison.Ordinal));

    [Fact]
    public void ThreePacks_DownloadOneAtATime_InOrder_WithOneDownloadFinished()
    {
        var packs = new[] { Publish(BundleTypes.Galaxy, padding: 150_000), Publish(BundleTypes.Dinos, padding: 150_000), Publish(BundleTypes.VoicesEN, padding: 150_000) };
        StartApp();
        // At this rate 150,000 bytes take a little under 0.4 s, long enough for progress values
        // between 0 and 1 to be reported.
        Server.Faults.PackBytesPerSecond = 400_000;
        // Forgets the requests made while starting, so the log holds only what the queue causes.
        Server.Requests.Clear();
        var busy = new List<(bool Downloading, int Queued)>();

        AssetBundles.AddToDownloadQueue(BundleTypes.Galaxy);
        // The first pack starts at once and does not count as queued, hence (true, 0). After two
        // more, one is running and two wait: (true, 2).
        busy.Add((AssetBundles.IsDownloading, AssetBundles.QueuedCount));
        AssetBundles.AddToDownloadQueue(BundleTypes.Dinos);
        AssetBundles.AddToDownloadQueue(BundleTypes.VoicesEN);
        busy.Add((AssetBundles.IsDownloading, AssetBundles.QueuedCount));
        // Called without kinds, RunQueue only drives the queue filled above and returns how often
        // DownloadFinished was raised.
        var finished = RunQueue();

        Assert.Equal([(true, 0), (true, 2)], busy);
        Assert.Equal(1, finished);
        Assert.Equal(packs.Select(p => "GET /content/" + p.Name), PackFetches());
        Assert.Equal(["show progress", "hide progress"], Ui.Events);
        // Distinct keeps the order of first appearance, so this checks that progress began for the
        // packs in queue order.
        Assert.Equal(packs.Select(p => p.Kind), Ui.Progress.Select(p => p.Kind).Distinct());
        Assert.Contains(Ui.Progress, p => p.Fraction is > 0f and < 1f);
        Assert.False(AssetBundles.IsDownloading);
        foreach (var pack in packs)
        {
            Assert.True(AssetBundles.GetBundleInfo(pack.Kind, out var row));
            Assert.Equal((pack.Url, pack.Hash, pack.BundleIndex, true), (row!.URL, row.Hash, row.BundleIndex, row.IsUpToDate));
        }
        Assert.Equal(3, StoredTable().Count);
        AssertTablesAgreeWithDisk();
    }

    [Theory]
    [InlineData("dropped", "DownloadFailed")]
    [InlineData("truncated", "DownloadFailed")]
    [InlineData("wrong hash", "DownloadFailed")]
    [InlineData("no manifest", "DownloadFailed")]
    [InlineData("server says error", "NeedUpdatePopUp")]
    [InlineData("server says update app", "NeedUpdatePopUp")]
    [InlineData("garbled reference", "DownloadFailed")]
    [InlineData("empty reference", "DownloadFailed")]
    [InlineData("binary reference", "DownloadFailed")]
    public void AFailureStopsTheRestOfTheQueue_StoringNothingOfIt(string fault, string popUp)
    {
        // Galaxy goes before the faulty pack and VoicesEN after it, so the test sees both what an
        // earlier success keeps and what a failure cancels.
        Publish(BundleTypes.Galaxy);
        var dinos = Publish(BundleTypes.Dinos, padding: 300_000);
        Publish(BundleTypes.VoicesEN);
        StartApp();
        switch (fault)
        {
            // The pack has at least 300,000 bytes of padding, so the connection breaks well before
            // its end.
            case "dropped": Server.Faults.DropConnectionAfterBytes[dinos.Name] = 100_000; break;
            case "truncated": Server.Faults.TruncatedPacks.Add(dinos.Name); break;
            case "wrong hash": Server.Faults.WrongManifestHash.Add(dinos.Name); break;
            // Only the manifest is removed; the pack can still be fetched, but without its
            // manifest the download has to fail.
            case "no manifest": File.Delete(Server.Files.PathOf(dinos.Name + ".manifest")); break;
            case "server says error": Server.Faults.ErrorBundleTypes.Add((int)BundleTypes.Dinos); break;
            case "server says update app": Server.Faults.ReplyOverrides["GetAssetBundleRefernceByType"] = "update app"; break;
            // Only the server's own "update app" asks for a new app; anything unreadable is a failed download.
            case "garbled reference": Server.Faults.ReplyOverrides["GetAssetBundleRefernceByType"] = "<html>502 Bad Gateway</html>"; break;
            case "empty reference": Server.Faults.ReplyOverrides["GetAssetBundleRefernceByType"] = ""; break;
            case "binary reference": Server.Faults.ReplyOverrides["GetAssetBundleRefernceByType"] = "\u0000\u00ff\u0001PK\u0003"; break;
        }

        var finished = RunQueue(BundleTypes.Galaxy, BundleTypes.Dinos, BundleTypes.VoicesEN);

        // Failure also ends the queue with a single DownloadFinished, so listeners waiting for it
        // are released either way.
        Assert.Equal(1, finished);
        Assert.Equal([popUp], Ui.PopUps);
        Assert.Equal("hide progress", Ui.Events[^1]);
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _));
        // A reply that every reference gets fails the first pack already.
        var everyReference = fault == "server says update app" || fault.EndsWith("reference", StringComparison.Ordinal);
        Assert.Equal(!everyReference, AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        // VoicesEN must not merely fail: after the stop no request naming it may reach the server
        // at all.
        Assert.DoesNotContain(Server.Requests.Entries, e => e.Contains("VoicesEN", StringComparison.Ordinal));
        AssertTablesAgreeWithDisk();
    }

    [Fact]
    public void ANetworkFailure_IsAFailedDownload_NotAReasonToUpdateTheApp()
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        // The server stops only after the app has started, so the failure hits the download and
        // not the start.
        StopServer();

        Assert.Equal(1, RunQueue(BundleTypes.Galaxy));

        Assert.Equal(["DownloadFailed"], Ui.PopUps);
        AssertTablesAgreeWithDisk();
    }

    [Fact]
    public void NotEnoughFreeSpace_ShowsNoSpace_AndQueuesNothing()
    {
        Publish(BundleTypes.Galaxy, padding: 3_000_000);
        StartApp();
        // With 3 MB free, a pack of 3,000,000 bytes of padding plus its own contents counts as too
        // large.
        AppFiles.FreeSpaceOverrideMb = 3;
        var finished = 0;
        AssetBundles.DownloadFinished += OnFinished;
        void OnFinished() => finished++;
        try
        {
            AssetBundles.AddToDownloadQueue(BundleTypes.Galaxy);
            // One second is well past the 200 ms after which a cached pack reports, so a delayed
            // DownloadFinished would be counted too.
            Host.StepSeconds(1);
        }
        finally
        {
            AssetBundles.DownloadFinished -= OnFinished;
        }

        Assert.Equal(["No Space PopUp"], Ui.PopUps);
        Assert.Equal(0, finished);
        Assert.False(AssetBundles.IsDownloading);
        Assert.DoesNotContain(Ui.Events, e => e.Contains("progress", StringComparison.Ordinal));

        // A kind the server gave no size for is never held back.
        AppFiles.FreeSpaceOverrideMb = 0;
        // A size of -1 means unknown. Dinos is published only after this check, so the app has no
        // size for it, and the download goes ahead even with 0 MB free.
        Assert.Equal(-1, AssetBundles.GetBundleDownloadSize(BundleTypes.Dinos).Size);
        Publish(BundleTypes.Dinos);
        Assert.Equal(1, RunQueue(BundleTypes.Dinos));
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));
    }

    [Fact]
    public void ACachedPack_WithNothingRunning_RaisesDownloadFinishedAfter200ms()
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        var finished = 0;
        void OnFinished() => finished++;
        // Hooked up after the first download, so that download's own DownloadFinished is not
        // counted.
        AssetBundles.DownloadFinished += OnFinished;
        try
        {
            AssetBundles.AddToDownloadQueue(BundleTypes.Galaxy);
            // Checks both sides of the 200 ms delay: nothing yet at 0.15 s, exactly one event by
            // 0.25 s. Raising it at once would fail the first check.
            Host.StepSeconds(0.15);
            Assert.Equal(0, finished);
            Host.StepSeconds(0.1);
            Assert.Equal(1, finished);
        }
        finally
        {
            // Runs even when an assertion throws, so the handler does not outlive the test.
            AssetBundles.DownloadFinished -= OnFinished;
        }
    }

    // The reference request gives up at its own time-out (5 s unless set), not at the transport's 100 s.
    [Fact]
    public void AReferenceSlowerThanItsTimeOut_FailsTheDownloadAndTheServerCheck_AtTheTimeOut()
    {
        // The defaults are checked before the test shortens the time-out, since afterwards they
        // could no longer be seen through PhpProvider.
        Assert.Equal(TimeSpan.FromSeconds(5), ContentSettings.DefaultReferenceTimeout);
        Assert.Equal(ContentSettings.DefaultReferenceTimeout, PhpProvider.ReferenceTimeout);
        Publish(BundleTypes.Globes);
        Publish(BundleTypes.Galaxy);
        StartApp();
        // The reply takes 0.9 s against a limit of 0.25 s, so the request gives up before any
        // answer arrives.
        ContentSettings.ReferenceTimeout = TimeSpan.FromSeconds(0.25);
        Server.Faults.ReplyLatency = TimeSpan.FromSeconds(0.9);
        var watch = System.Diagnostics.Stopwatch.StartNew();

        Assert.Equal(1, RunQueue(BundleTypes.Galaxy));
        var gaveUpAfter = watch.Elapsed;

        Assert.Equal(["DownloadFailed"], Ui.PopUps);
        Assert.True(Logged("HttpError Error: " + Playroom.Platform.Net.HttpErrorText.Timeout), "not a time-out");
        // The bound is 1.65 s. It leaves room for a slow machine above the 0.25 s limit, yet stays
        // far below the 5 s default, so it fails if the shorter setting is ignored.
        Assert.True(gaveUpAfter < TimeSpan.FromSeconds(0.85) + TimeSpan.FromSeconds(0.8), $"gave up after {gaveUpAfter}");
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));

        InternetConnection? outcome = null;
        // The server check is run under the same short limit and slow replies. It must report
        // NoServerConnection rather than wait for the late answer.
        CheckInternet.ChechInternetConnection(r => outcome = r, alsoCheckServerConnection: true);
        Assert.True(Host.StepUntil(() => outcome is not null, 10));
        Assert.Equal(InternetConnection.NoServerConnection, outcome);
    }

    // A pack already cached, queued while another downloads, must not end the running queue early.
    [Fact]
    public void ACachedPackQueuedMidDownload_RaisesNothing_UntilTheQueueEnds()
    {
        Publish(BundleTypes.Dinos);
        Publish(BundleTypes.Galaxy, padding: 400_000);
        StartApp();
        RunQueue(BundleTypes.Dinos);
        // Set after Dinos is cached, so only Galaxy is slowed: 400,000 bytes at this rate take
        // about a second.
        Server.Faults.PackBytesPerSecond = 400_000;
        var finished = 0;
        void OnFinished() => finished++;
        AssetBundles.DownloadFinished += OnFinished;
        try
        {
            AssetBundles.AddToDownloadQueue(BundleTypes.Galaxy);
            Host.StepSeconds(0.1);
            AssetBundles.AddToDownloadQueue(BundleTypes.Dinos);
            // Dinos was queued at 0.1 s, so its 200 ms event would have come by about 0.3 s. At
            // 0.5 s Galaxy is still running and nothing may have been raised.
            Host.StepSeconds(0.4);
            Assert.True(AssetBundles.IsDownloading, "the download ended too soon for this test");
            Assert.Equal(0, finished);

            Assert.True(Host.StepUntil(() => finished > 0, 20));
            // Steps on after the first event to catch a second, delayed one for the cached pack.
            Host.StepSeconds(0.5);
            Assert.Equal(1, finished);
            Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        }
        finally
        {
            AssetBundles.DownloadFinished -= OnFinished;
        }
    }

    // A free-space query that throws means "unknown space": the pack is queued, nothing escapes.
    [Fact]
    public void AFailingFreeSpaceQuery_CountsAsUnknownSpace_AndThePackDownloads()
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        // Replaces the query itself, so the exception is thrown while the pack is being queued.
        // The message returns in the warning checked below.
        AssetBundles.FreeSpaceMb = () => throw new IOException("statvfs failed");

        Assert.Equal(1, RunQueue(BundleTypes.Galaxy));

        Assert.Empty(Ui.PopUps);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.True(Logged("free space unknown (statvfs failed); the download goes ahead", Playroom.Platform.Logging.LogLevel.Warning));
    }

    [Fact]
    public void AnUpdate_KeepsTheOldPackUntilTheNewOneIsVerified_ThenReplacesIt()
    {
        var old = Publish(BundleTypes.Galaxy, title: "old galaxy");
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        var newer = Publish(BundleTypes.Galaxy, version: 2, title: "new galaxy");
        // Version 2 was published after the first start, so the app is restarted to learn of it.
        // The list of updates fills some time after the start, which is why the next line steps
        // until it has one entry.
        RestartApp();
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundlesWhichNeedUpdate().Length == 1, 10));
        Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out var row);
        // A pending update does not block use: the old pack is still found and opens.
        Assert.Equal("old galaxy", row!.Load()!.LoadText("title"));

        // The first attempt is made to fail, to show that the old row, hash and contents survive a
        // bad download. Deleting the old pack before the new one is verified would break the
        // checks that follow.
        Server.Faults.TruncatedPacks.Add(newer.Name);
        AssetBundles.UpdateBundle(BundleTypes.Galaxy);
        RunQueue();
        Assert.Equal(["DownloadFailed"], Ui.PopUps);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out row));
        Assert.Equal(old.Hash, row!.Hash);
        Assert.Equal("old galaxy", row.Load()!.LoadText("title"));
        AssertTablesAgreeWithDisk();

        // With the fault gone the same update is asked for again, so a failed attempt must have
        // left the pack listed as needing an update.
        Server.Faults.TruncatedPacks.Remove(newer.Name);
        AssetBundles.UpdateBundle(BundleTypes.Galaxy);
        RunQueue();
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out row));
        Assert.Equal((newer.Hash, newer.BundleIndex), (row!.Hash, row.BundleIndex));
        Assert.Equal("new galaxy", row.Load()!.LoadText("title"));
        Assert.Empty(AssetBundles.GetBundlesWhichNeedUpdate());
        AssertTablesAgreeWithDisk();

        // Nothing is left to update, so this call only logs.
        AssetBundles.UpdateBundle(BundleTypes.Galaxy);
        Assert.True(Logged("No bundle updates"));
    }

    [Fact]
    public void ANewVersionUnderTheSamePackName_IsKept()
    {
        // Both versions share one pack name, so only the hash tells them apart in the cache.
        // Removing the old version by name alone would delete the new one as well.
        Publish(BundleTypes.Galaxy, title: "first", name: "Galaxy-desktop");
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        var second = Publish(BundleTypes.Galaxy, version: 2, title: "second", name: "Galaxy-desktop");
        RestartApp();
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundlesWhichNeedUpdate().Length == 1, 10));

        AssetBundles.UpdatesAllDownloadedBundles();
        RunQueue();

        Assert.Empty(Ui.PopUps);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out var row));
        Assert.Equal(second.Hash, row!.Hash);
        // Exactly one version remains, and it is the second: the old one was removed and the new
        // one kept.
        Assert.Equal([("Galaxy-desktop", ContentHash.Parse(second.Hash))], Cache.ListVersions());
        AssertTablesAgreeWithDisk();
    }

    [Fact]
    public void DeletingAPack_ClosesItsOpenedCopy()
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out var row);
        // Keeps a reference to the opened pack so the test can see that DeleteBundle closes it,
        // not just that the files are gone.
        var opened = row!.Load()!;

        AssetBundles.DeleteBundle(BundleTypes.Galaxy);

        Assert.False(opened.IsLoaded);
        Assert.False(AssetBundles.IsBundleAlreadyLoaded(BundleTypes.Galaxy, out _));
        // The row was fetched before the deletion and still names the pack, but loading through it
        // now gives null instead of failing.
        Assert.Null(row.Load());
        Assert.Empty(Cache.ListVersions());
        // Deleting a missing pack is allowed and only logs.
        AssetBundles.DeleteBundle(BundleTypes.Galaxy);
        Assert.True(Logged("Can't delete bundle. Bundle missing"));
    }

    /// <summary>
    /// Appended to the packs address, these name the folder itself or its parent instead of a pack.
    /// Taken as a folder name under the cache, such a segment would lead to the cache root or above
    /// it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData(".")]
    public void AHostileReferenceOrStoredRow_NeverTouchesFilesOutsideItsPack(string segment)
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        // Lies in the data folder, outside the pack folders, so a deletion that reaches too far
        // would take it along.
        var sentinel = Path.Combine(DataFolder, "keep-me.txt");
        File.WriteAllText(sentinel, "x");
        var hostileUrl = Server.PacksUrl + segment;
        // Registers a real bundle index for Dinos and this app version, so the reply is well
        // formed and only its address is unusable.
        var hostileIndex = Server.Catalogue.AddBundle((int)BundleTypes.Dinos, Platform, 1, Server.PacksUrl + "placeholder", 2)!.Value;
        Server.Catalogue.Associate(hostileIndex, AppVersion);
        Server.Faults.ReplyOverrides["GetAssetBundleRefernceByType"] = hostileUrl + ";" + hostileIndex;

        RunQueue(BundleTypes.Dinos);
        Assert.Equal(["NeedUpdatePopUp"], Ui.PopUps);
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));

        // A stored row that names the hostile URL is deleted without touching the disk.
        Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out var galaxy);
        // The row carries the real hash and index of the cached Galaxy pack; only the address
        // differs. The deletion must therefore go by the address and leave the sentinel, the cache
        // root and the Galaxy pack in place.
        Provider.DeleteAssetBundleFromCache(new BundleCacheInfo(BundleTypes.Galaxy, hostileUrl, 2, true, galaxy!.Hash, galaxy.BundleIndex));

        Assert.True(File.Exists(sentinel));
        Assert.True(Directory.Exists(Cache.RootFolder));
        Assert.Single(Cache.ListVersions());
    }

    [Fact]
    public void KilledDuringADownload_TheNextStartHasOnlyWholeVerifiedPacks()
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.Dinos, padding: 400_000);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        // At this rate Dinos needs about four seconds, so the restart, made once progress passes
        // 20 %, falls in the middle of the download.
        Server.Faults.PackBytesPerSecond = 100_000;
        AssetBundles.AddToDownloadQueue(BundleTypes.Dinos);
        Assert.True(Host.StepUntil(() => Ui.Progress.Any(p => p.Kind == BundleTypes.Dinos && p.Fraction > 0.2f), 10));

        RestartApp();

        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));
        // Only Galaxy is in the stored table: the interrupted pack left no row behind, and the
        // next check compares the tables with the files on disk.
        Assert.Single(StoredTable());
        AssertTablesAgreeWithDisk();
    }
}
