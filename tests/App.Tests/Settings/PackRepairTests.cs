/*
 * Tests the repair button of the help tab, from the decision for one pack to the files on disk.
 * PackRepair.Plan turns three facts about a pack into a step, and the other tests press the button
 * and compare the cached files, the tables and the server's requests. Settings must run first,
 * since it caches two packs, opens the help tab and clears the recordings. Each test then damages,
 * removes or outdates a pack, or stops the server, before it presses the button.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Settings;
using Playroom.App.Tests.Content.Fixtures;

namespace Playroom.App.Tests.Settings;

/// <summary>The help tab's pack repair in the real menu room, against the real content server on the stepped clock.</summary>
public sealed class PackRepairTests : RoomContentTest
{
    /// <summary>
    /// A pack that is not cached is downloaded. A cached one that is not whole is replaced, whether
    /// or not it is up to date, and only a whole one is then updated or kept by its version.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, RepairStep.Download)]
    [InlineData(true, true, true, RepairStep.Keep)]
    [InlineData(true, false, true, RepairStep.Update)]
    [InlineData(true, true, false, RepairStep.Replace)]
    [InlineData(true, false, false, RepairStep.Replace)]
    public void Each_pack_gets_the_step_its_state_asks_for(bool cached, bool upToDate, bool whole, RepairStep expected) =>
        Assert.Equal(expected, PackRepair.Plan(cached, upToDate, whole));

    /// <summary>
    /// Both packs are downloaded before the window opens. Requests and popups are cleared at the
    /// very end, so what a test finds there later comes from the repair.
    /// </summary>
    SettingsMenu Settings()
    {
        Publish(BundleTypes.Markers);
        Publish(BundleTypes.VoicesEN);
        EnterRoom();
        RunQueue(BundleTypes.Markers, BundleTypes.VoicesEN);
        Host.StepSeconds(0.5);
        MessageBroker.InvokeStr(ForParentsPopUp.OpenSettingsMessage);
        Host.StepSeconds(1.5);
        Press("Help Tab Button");
        Host.StepSeconds(1);
        Server.Requests.Clear();
        Ui.PopUps.Clear();
        return Element("Settings Menu Panel").GetComponent<SettingsMenu>()!;
    }

    /// <summary>
    /// The path is built from the URL and hash in the pack's row, so it must be taken while the row
    /// is there. A test keeps the string to look for the old file after the row has changed.
    /// </summary>
    string CachedFile(BundleTypes kind)
    {
        Assert.True(AssetBundles.GetBundleInfo(kind, out var row));
        return Cache.DataFilePath(row!.URL, row.Hash)!;
    }

    void StepUntilIdle()
    {
        // Right after a press the queue may not have started and would already look idle, so it
        // gets half a second first.
        Host.StepSeconds(0.5);
        Assert.True(Host.StepUntil(() => !AssetBundles.IsDownloading && AssetBundles.QueuedCount == 0, 20), "the queue did not end");
        Host.StepSeconds(0.5);
    }

    [Fact]
    public void Offline_the_repair_says_so_and_deletes_nothing()
    {
        Settings();
        var markers = CachedFile(BundleTypes.Markers);
        var voices = CachedFile(BundleTypes.VoicesEN);
        StopServer();

        Press("UpdateBundleButton");
        Assert.True(Host.StepUntil(() => Ui.PopUps.Contains(CheckInternet.NoInternetPopUp), 15), "no No Internet popup");
        // Deleting would come after the popup if it came at all, so time passes before the files
        // are checked.
        Host.StepSeconds(1);

        Assert.True(File.Exists(markers));
        Assert.True(File.Exists(voices));
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Markers, out _));
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _));
        // The rows are checked in the stored table as well as in memory, since a loss in the
        // stored one would show only after a restart.
        Assert.Equal(2, StoredTable().Count);
        Assert.Equal(0, AssetBundles.QueuedCount);
    }

    [Fact]
    public void Online_whole_packs_are_kept_and_the_window_says_there_was_nothing_to_repair()
    {
        Settings();
        Press("UpdateBundleButton");
        Assert.True(Host.StepUntil(() => Element("Repair Done PopUp").ActiveSelf, 15), "no word that the packs are fine");
        Assert.Empty(FetchedPacks());
        AssertTablesAgreeWithDisk();
    }

    [Fact]
    public void Online_a_damaged_pack_is_fetched_again_and_a_missing_one_downloaded_while_the_whole_one_stays()
    {
        Settings();
        var voices = CachedFile(BundleTypes.VoicesEN);
        var bytes = File.ReadAllBytes(voices);
        // One bit in the middle is flipped, so the file keeps its length and the damage shows only
        // in its content.
        bytes[bytes.Length / 2] ^= 0x10;
        File.WriteAllBytes(voices, bytes);
        // The two packs now need different steps: the missing markers a download, the damaged
        // voices a replacement.
        AssetBundles.DeleteBundle(BundleTypes.Markers);

        Press("UpdateBundleButton");
        // Waiting for both fetches comes first, because the queue could look idle between the
        // press and the first download.
        Assert.True(Host.StepUntil(() => FetchedPacks().Count() >= 2, 20), "the packs were not fetched");
        StepUntilIdle();

        // Sorted, because the order of the fetches is not part of the rule. The exact list also
        // shows that each pack was fetched once.
        Assert.Equal(["Markers", "VoicesEN"], FetchedPacks().Order());
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Markers, out _));
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _));
        AssertTablesAgreeWithDisk();
        Assert.False(Element("Repair Done PopUp").ActiveSelf);
    }

    [Fact]
    public void Online_an_outdated_pack_keeps_its_old_copy_until_the_new_one_is_in()
    {
        Settings();
        var old = CachedFile(BundleTypes.VoicesEN);
        Publish(BundleTypes.VoicesEN, version: 2);
        AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out var row);
        // The app is not restarted, so it has not noticed version 2. The mark is set on the row
        // that the repair reads, and a whole but outdated pack gives the Update step.
        row!.IsUpToDate = false;
        Server.Requests.Clear();

        Press("UpdateBundleButton");
        // Stops at the moment the download is running, when the old file must still be there.
        Assert.True(Host.StepUntil(() => AssetBundles.IsDownloading, 15), "the update did not start");
        Assert.True(File.Exists(old));
        StepUntilIdle();

        // The path belongs to the old version, and its file is gone once the new one is in.
        Assert.False(File.Exists(old));
        Assert.Equal(["VoicesEN"], FetchedPacks());
        AssertTablesAgreeWithDisk();
    }
}
