/*
 * Checks what the provider does each time the app starts: it asks for sizes and the validity
 * table, restores cached packs, deletes those not valid for a new app version and looks for
 * changed manifests. Most tests first fill the cache with StartApp and RunQueue, then change the
 * server, the store or ContentSettings.AppVersion, and use RestartApp to see what survives. The
 * key-value store, the cache folder and the validity file carry state from one start to the next.
 */
using Playroom.App.Content;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.App.Tests.Content;

public sealed class ProviderStartupTests : ContentTest
{
    static KeyValueStore Store => Engine.Current.Store;

    [Fact]
    public void FirstStart_AsksFor29SizesInOrder_StoresEverything_AndSaysABPInitOnce()
    {
        Publish(BundleTypes.Galaxy, padding: 3_000_000);
        Publish(BundleTypes.Markers);
        // The shipped validity list is empty, so the two entries read back at the end must come
        // from the server's table, which covers the two published packs.
        File.WriteAllText(Path.Combine(ShippedFolder, BundleValidIO.FileName), """{"cacheList":[]}""");

        StartApp();
        Host.StepFrames(10);

        Assert.Equal(1, AbpInitCount);
        Assert.True(Provider.IsInitialized);
        var sizeRequests = Server.Requests.Entries.Where(e => e.StartsWith("GetAssetBundelSize", StringComparison.Ordinal)).ToArray();
        // One size request per kind, in the order of BundleKinds.All; the validity table is asked
        // for only after them.
        Assert.Equal(BundleKinds.All.Select(k => "GetAssetBundelSize " + (int)k), sizeRequests);
        Assert.Equal("GetAllAppBundle", Server.Requests.Entries[^1]);
        // 3,000,000 bytes of padding hold 2 whole MB, and the fixed 2 on top makes 4. A kind with
        // nothing published has no size and reads "-".
        Assert.Equal(4, Provider.GetBundleDownloadSize(BundleTypes.Galaxy).Size);
        Assert.Equal("4 MB", Provider.GetBundleDownloadSize(BundleTypes.Galaxy).ToString());
        Assert.Equal("-", Provider.GetBundleDownloadSize(BundleTypes.Dinos).ToString());
        // Kinds without a size are stored too, so the list has 29 entries although only two packs
        // exist.
        Assert.Equal(29, JsonRecords.FromJson<AssetBundleSizeInfoList>(Store.GetString(AssetBundleProvider.cachedSizeKey)).cacheList.Count);
        Assert.Equal(AppVersion, Store.GetString(AssetBundleProvider.LastVersionKey));
        // Start-up only asks about packs; it does not download them.
        Assert.Empty(Provider.CachedBundles);
        var valid = BundleValidIO.ReadAppBundleValid()!;
        Assert.Equal(2, valid.Length);
    }

    [Fact]
    public void FailedReplies_StillEndInABPInit_KeepingWhatWasKnown()
    {
        var galaxy = Publish(BundleTypes.Galaxy);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        var sizesBefore = Provider.GetBundleDownloadSize(BundleTypes.Galaxy).Size;
        var validBefore = File.ReadAllText(BundleValidIO.PersistentPath);
        // The faults are set after the first start has stored good values, so whatever is read
        // after the restart must come from those values.
        Server.Faults.ErrorOperations.Add("GetAssetBundelSize");
        Server.Faults.ErrorOperations.Add("GetAllAppBundle");
        Server.Faults.ErrorOperations.Add("GetAssetBundleRefernceByType");

        RestartApp();

        Assert.Equal(1, AbpInitCount);
        Assert.Equal(sizesBefore, Provider.GetBundleDownloadSize(BundleTypes.Galaxy).Size);
        Assert.Equal(-1, Provider.GetBundleDownloadSize(BundleTypes.Dinos).Size);
        // A failed table reply must leave the validity file as it was, since later version checks
        // depend on it.
        Assert.Equal(validBefore, File.ReadAllText(BundleValidIO.PersistentPath));
        Assert.True(Logged("Get all app bundle error", LogLevel.Error));
        Assert.True(Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out var row));
        Assert.Equal(galaxy.Hash, row!.Hash);
        // A failed reference reply is no proof of a newer pack, so the row keeps its up-to-date
        // mark.
        Assert.True(row.IsUpToDate);
    }

    [Fact]
    public void Offline_StartsQuicklyWithTheCachedPacks()
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        // The server goes away only once the pack and its size are stored; both must then be read
        // back without it.
        StopServer();
        var watch = System.Diagnostics.Stopwatch.StartNew();

        RestartApp();

        Assert.Equal(1, AbpInitCount);
        // The limit covers the whole restart, so failed requests may not each hold it up for long.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10));
        Assert.True(Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.Equal(2, Provider.GetBundleDownloadSize(BundleTypes.Galaxy).Size);
    }

    [Fact]
    public void AfterAnAppUpdate_PacksNotListedForTheNewVersionAreDeleted()
    {
        Publish(BundleTypes.Galaxy);
        var dinos = Publish(BundleTypes.Dinos);
        StartApp();
        RunQueue(BundleTypes.Galaxy, BundleTypes.Dinos);
        Server.Catalogue.AddAppVersion("2.0.0");
        // Only Dinos is linked to 2.0.0, which makes Galaxy the one pack the new version may not
        // keep.
        Server.Catalogue.Associate(dinos.BundleIndex, "2.0.0");
        RestartApp(); // the stored list now names both versions

        // The version changes only after the list was stored under the old one, because this start
        // judges the cache by what an earlier start saved.
        ContentSettings.AppVersion = "2.0.0";
        RestartApp();

        Assert.False(Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.True(Provider.GetAssetBundleInfo(BundleTypes.Dinos, out _));
        Assert.Equal([BundleTypes.Galaxy], Provider.InvalidBundles);
        Assert.True(Logged("Invalid asset bundle: Galaxy"));
        Assert.Equal("2.0.0", Store.GetString(AssetBundleProvider.LastVersionKey));
        AssertTablesAgreeWithDisk();
    }

    [Theory]
    [InlineData("")]
    [InlineData("1.0.0:x;")]
    public void AnEmptyOrDamagedValidityReply_NeverDeletesCachedPacks(string reply)
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        // With the stored list gone, the overridden reply is the only source of validity data. If
        // it were taken as a list naming no packs, Galaxy would be deleted.
        File.Delete(BundleValidIO.PersistentPath);
        Server.Faults.ReplyOverrides["GetAllAppBundle"] = reply;
        RestartApp();

        // A changed version is what triggers the check, so this start would delete packs if the
        // unusable reply counted as a real list.
        ContentSettings.AppVersion = "2.0.0";
        RestartApp();

        Assert.True(Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.Empty(Provider.InvalidBundles);
        Assert.False(File.Exists(BundleValidIO.PersistentPath));
        // Nothing was checked, so the next start checks again.
        Assert.Equal(AppVersion, Store.GetString(AssetBundleProvider.LastVersionKey));
        Assert.Equal(1, AbpInitCount);
    }

    [Fact]
    public void TheSameAppVersion_RunsNoValidityCheck()
    {
        Publish(BundleTypes.Galaxy);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        // Index 999 belongs to no published pack, so a validity check against this list would
        // delete Galaxy. It stays because the app version has not changed and the check is
        // skipped.
        BundleValidIO.WriteAppBundleValid("1.0.0:999;");

        RestartApp();

        Assert.True(Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.Empty(Provider.InvalidBundles);
    }

    [Fact]
    public void AStoredRowWhoseFolderIsGone_IsNotLoaded_AndADamagedTableIsIgnored()
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.Dinos);
        StartApp();
        RunQueue(BundleTypes.Galaxy, BundleTypes.Dinos);
        Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out var galaxy);
        // Deletes the cached folder without touching the stored table, so the table names a pack
        // that is no longer on disk.
        Directory.Delete(Path.GetDirectoryName(Cache.DataFilePath(galaxy!.URL, galaxy.Hash)!)!, recursive: true);

        RestartApp();
        Assert.False(Provider.GetAssetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.True(Provider.GetAssetBundleInfo(BundleTypes.Dinos, out _));
        AssertTablesAgreeWithDisk();

        // The text is not valid JSON; start-up must go on with an empty table and still finish.
        Store.SetString(AssetBundleProvider.cachedBundleKey, "{damaged");
        Host.Step();
        RestartApp();
        Assert.Empty(Provider.CachedBundles);
        Assert.Equal(1, AbpInitCount);
    }

    [Fact]
    public void TheUpdateCheck_MarksOnlyPacksWhoseManifestHashChanged()
    {
        Publish(BundleTypes.Galaxy, title: "old galaxy");
        Publish(BundleTypes.Dinos, title: "old dinos");
        StartApp();
        RunQueue(BundleTypes.Galaxy, BundleTypes.Dinos);
        // A new Galaxy version; Dinos gets a new server index but the same file.
        Publish(BundleTypes.Galaxy, version: 2, title: "new galaxy");
        Provider.GetAssetBundleInfo(BundleTypes.Dinos, out var dinos);
        // The new Dinos entry reuses the old URL, so it leads to the same manifest and hash. A
        // comparison by server index or version would wrongly mark it for update.
        var dinosAgain = Server.Catalogue.AddBundle((int)BundleTypes.Dinos, Platform, 2, dinos!.URL, 2)!.Value;
        Server.Catalogue.Associate(dinosAgain, AppVersion);

        RestartApp();
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundlesWhichNeedUpdate().Length == 1, 10));
        // Galaxy may be marked first, so the extra half second gives a wrong mark on Dinos time to
        // appear.
        Host.StepUntil(() => false, 0.5);

        Assert.Equal([BundleTypes.Galaxy], AssetBundles.GetBundlesWhichNeedUpdate().Select(r => r.BundleType));
    }
}
