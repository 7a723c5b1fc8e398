/*
 * Downloads packs from a live content server into a PackCache and checks what is on disk after
 * success, damage, odd names, deletion and an interrupted transfer. Publish puts a pack on the
 * server and returns the URL and hash that a download needs. Run steps the host until the download
 * ends, and AssertNothingStored checks both the finished versions and the unfinished files. The
 * field initialisers run before the constructor body, so the host and server exist when the cache
 * is made.
 */
using System.Security.Cryptography;
using Playroom.Platform.Hosting;
using Playroom.Platform.Net;
using Playroom.Platform.Packs;
using Playroom.Platform.Tests.Net;

namespace Playroom.Platform.Tests.Packs;

public sealed class PackCacheTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalServer server = new();
    readonly HttpClientHttp http = new();
    readonly PackCache cache;

    public PackCacheTests() => cache = PackCache.ForDataFolder();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        host.Dispose();
    }

    (string Url, ContentHash Hash, byte[] Bytes) Publish(string name, string title = "Galaxies", int noise = 120_000)
    {
        // Random bytes hardly compress, so the pack is at least about as large as the noise asked
        // for. They also give each published pack a hash of its own, even under the same title.
        var bytes = new PackWriter().AddText("title", title).Add("noise", PackAssetKind.Bytes, RandomNumberGenerator.GetBytes(noise)).ToBytes();
        return (server.PutFile(name, bytes), ContentHash.OfBytes(bytes), bytes);
    }

    /// <summary>
    /// Waits for the end of the download, not for its success; callers check Succeeded themselves.
    /// </summary>
    PackDownload Run(PackDownload download)
    {
        Assert.True(host.StepUntil(() => download.IsDone, 10));
        return download;
    }

    void AssertNothingStored()
    {
        Assert.Empty(cache.ListVersions());
        Assert.Equal(0, cache.IncomingCount);
    }

    [Fact]
    public void AVerifiedPack_IsStoredUnderItsNameAndHash_AndOpens()
    {
        var (url, hash, bytes) = Publish("Galaxy-3-desktop");

        var download = Run(cache.Download(url, hash, http));

        Assert.True(download.Succeeded, download.Error);
        Assert.True(cache.IsCached(url, hash.ToString()));
        Assert.Equal(Path.Combine(cache.RootFolder, "Galaxy-3-desktop", hash.ToString(), "__data"), cache.DataFilePath(url, hash.ToString()));
        Assert.Equal(bytes.Length, cache.DataLength(url, hash.ToString()));
        Assert.Equal([("Galaxy-3-desktop", hash)], cache.ListVersions());
        Assert.Equal(0, cache.IncomingCount);
        using var pack = cache.Open(url, hash.ToString(), out _);
        Assert.Equal("Galaxies", pack!.LoadText("title"));

        // A version already there is not fetched again.
        server.Running.Requests.Clear();
        // The log was cleared after the first download, so an empty log now proves that the cache
        // answered alone.
        Assert.True(Run(cache.Download(url, hash, http)).Succeeded);
        Assert.Empty(server.Running.Requests.Entries);
    }

    [Fact]
    public void APackOfManyChunks_IsTakenInByAPoll_WithoutWaitingForAFrame()
    {
        var (url, hash, bytes) = Publish("Galaxy-3-desktop", noise: 9_500_000);
        var frames = host.Engine.Clock.FrameCount;

        var download = cache.Download(url, hash, http);
        // Poll does the work on this thread instead of a frame, which the unchanged frame count
        // confirms below.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!download.Poll() && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(2);
        Assert.True(download.IsDone, "the download did not finish");

        Assert.Equal(frames, host.Engine.Clock.FrameCount);
        Assert.True(download.Succeeded, download.Error);
        var path = cache.DataFilePath(url, hash.ToString())!;
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal(0, cache.IncomingCount);
        // The delivery the transfer also posted still runs in the next pump, and does nothing more.
        host.Step();
        Assert.True(download.Succeeded);
    }

    /// <summary>
    /// The damage cases run with a small and a large pack, so that refusal does not depend on how
    /// many pieces the body arrives in.
    /// </summary>
    [Theory]
    [InlineData("truncated", 120_000)]
    [InlineData("truncated", 9_500_000)]
    [InlineData("substituted", 120_000)]
    [InlineData("substituted", 9_500_000)]
    [InlineData("dropped", 120_000)]
    [InlineData("dropped", 9_500_000)]
    [InlineData("missing", 120_000)]
    public void APackThatIsNotThePublishedOne_IsRefusedAndNothingStays(string fault, int noise)
    {
        var (url, hash, _) = Publish("Galaxy-3-desktop", noise: noise);
        switch (fault)
        {
            case "truncated": server.Faults.TruncatedPacks.Add("Galaxy-3-desktop"); break;
            // Here the server delivers the file intact and the expected hash is the wrong one, so
            // only the hash comparison can refuse it.
            case "substituted": hash = ContentHash.OfBytes("another pack"u8); break;
            // Half the noise size falls inside the body: with 120,000 the connection drops after
            // 60,000 bytes.
            case "dropped": server.Faults.DropConnectionAfterBytes["Galaxy-3-desktop"] = noise / 2; break;
            case "missing": url = server.UrlOf("Galaxy-4-desktop"); break;
        }

        var download = Run(cache.Download(url, hash, http));

        Assert.False(download.Succeeded);
        Assert.NotEmpty(download.Error);
        Assert.False(cache.IsCached(url, hash.ToString()));
        AssertNothingStored();
    }

    /// <summary>
    /// These segments must be refused before any request is made, which is why the log has to stay
    /// empty, and the cache must give no path for them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("~incoming")]
    public void AnUnsafeLastSegment_IsNeverFetchedNorUsedAsAPath(string segment)
    {
        server.Running.Requests.Clear();
        var url = server.Running.PacksUrl + segment;

        var download = Run(cache.Download(url, ContentHash.OfBytes("x"u8), http));

        Assert.False(download.Succeeded);
        Assert.Empty(server.Running.Requests.Entries);
        Assert.Null(cache.DataFilePath(url, ContentHash.OfBytes("x"u8).ToString()));
        Assert.False(cache.IsCached(url, "0123456789abcdef0123456789abcdef"));
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("../..")]
    [InlineData("a/../..")]
    public void DeletingAHostileName_DeletesNothing(string name)
    {
        // This file sits in the data directory beside no pack of its own, and shows whether a name
        // that climbs through ".." took anything else with it.
        var sentinel = Path.Combine(host.DataDirectory, "values-kept.txt");
        File.WriteAllText(sentinel, "keep");
        var (url, hash, _) = Publish("Galaxy-3-desktop");
        Run(cache.Download(url, hash, http));

        Assert.False(cache.DeletePack(name));
        Assert.False(cache.DeleteVersion(server.Running.PacksUrl + name, hash.ToString()));

        Assert.True(File.Exists(sentinel));
        Assert.True(cache.IsCached(url, hash.ToString()));
    }

    [Fact]
    public void DeletingAVersion_KeepsTheOthersOfItsName_AndDeletingAPackRemovesThemAll()
    {
        var (url, first, _) = Publish("Galaxy-desktop", "first");
        Run(cache.Download(url, first, http));
        // The same file name is written again, so the URL stays the same and now serves other
        // bytes. Only the hash tells the two versions apart.
        var (_, second, _) = Publish("Galaxy-desktop", "second");
        Run(cache.Download(url, second, http));
        Assert.Equal(2, cache.ListVersions().Count);

        Assert.True(cache.DeleteVersion(url, first.ToString()));
        Assert.Equal([("Galaxy-desktop", second)], cache.ListVersions());

        Assert.True(cache.DeletePack("Galaxy-desktop"));
        Assert.False(Directory.Exists(Path.Combine(cache.RootFolder, "Galaxy-desktop")));
        // Deleting a pack that is already gone still returns true; false is the answer for a
        // refused name.
        Assert.True(cache.DeletePack("Galaxy-desktop"));
    }

    [Fact]
    public void AProcessThatDiesMidDownload_LeavesNoPackForTheNextStart()
    {
        var (url, hash, _) = Publish("Galaxy-3-desktop");
        // At 40,000 bytes a second a pack of over 120,000 bytes takes about three seconds, so the
        // transfer is still under way when progress passes a tenth.
        server.Faults.PackBytesPerSecond = 40_000;
        var download = cache.Download(url, hash, http);
        Assert.True(host.StepUntil(() => download.Progress > 0.1f, 10));

        // The main thread stops taking results, as it would in a killed process.
        var data = host.DataDirectory;
        host.Engine.Dispose();
        // Gives the background transfer time to write whatever it still would with the engine
        // gone.
        Thread.Sleep(300);

        // A second cache over the same folder knows only what is on disk, as it would after a
        // restart.
        var restarted = new PackCache(cache.RootFolder);
        Assert.Empty(restarted.ListVersions());
        Assert.Equal(0, restarted.IncomingCount);
        Assert.False(restarted.IsCached(url, hash.ToString()));
        // The data directory must still be there, so the empty lists above do not come from the
        // whole folder having been removed.
        Assert.True(Directory.Exists(data));
    }
}
