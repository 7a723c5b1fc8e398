/*
 * Drives the pack popups and pack rows by pressing their buttons, then compares the shown texts,
 * the cache and the server's request log. A test publishes packs, enters the room and steps the
 * host so that fades, downloads and row updates can run before it asserts. Tests that need
 * outdated packs cache version 1, publish version 2 and restart the app. After such a start they
 * enter the room with startApp false, because a second StartApp would clear the broker's
 * subscriptions and load the start scene again.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Content;

/// <summary>The pack popups of the real room, against the real content server.</summary>
public sealed class PackDialogTests : RoomContentTest
{
    static string RequiredText() => TextOf(Element("RequiredBundlesPopUp").Transform.Find("Text")!.SceneObject);

    [Fact]
    public void With_a_globe_both_missing_packs_are_offered_with_their_total_and_queued_markers_first()
    {
        // The two paddings differ and exceed a megabyte, so each pack adds a visible share to the
        // total in MB.
        Publish(BundleTypes.Markers, padding: 1_200_000);
        Publish(BundleTypes.VoicesEN, padding: 2_300_000);
        EnterRoom();
        // Owning a globe is what makes the markers required; without this entry only the narration
        // would be missing.
        AddedProducts.globes.Add(GlobusLanguage.English);
        var total = AssetBundles.GetBundleDownloadSize(BundleTypes.Markers).Size + AssetBundles.GetBundleDownloadSize(BundleTypes.VoicesEN).Size;

        // A false result also opens the popup, which the half second of stepping lets appear.
        Assert.False(RequierdBundlePopUp.CheckRequiredBundles());
        Host.StepSeconds(0.5);

        Assert.True(Element("RequiredBundlesPopUp").ActiveSelf);
        Assert.Equal([BundleTypes.Markers, BundleTypes.VoicesEN], RequierdBundlePopUp.instance!.missingBundles);
        Assert.Equal(total.ToString(), RequierdBundlePopUp.instance.sizeText);
        Assert.Contains($"{total} MB", RequiredText());

        // Emptied just before the press, so FetchedPacks lists only what this button downloads.
        Server.Requests.Clear();
        Press("DownloadRequiredBundleButtonPopUp");
        // The narration is queued last, so once it is cached the markers have been fetched as well
        // and the order can be compared.
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _), 20));
        Assert.Equal(["Markers", "VoicesEN"], FetchedPacks());
        Assert.True(RequierdBundlePopUp.CheckRequiredBundles());
    }

    [Fact]
    public void Without_a_globe_the_markers_are_not_required_and_an_unknown_size_shows_as_a_dash()
    {
        // Nothing published: the server knows no size of the narration.
        EnterRoom();

        Assert.False(RequierdBundlePopUp.CheckRequiredBundles());
        Host.StepSeconds(0.5);

        Assert.Equal([BundleTypes.VoicesEN], RequierdBundlePopUp.instance!.missingBundles);
        Assert.Equal("-", RequierdBundlePopUp.instance.sizeText);
        Assert.Contains("- MB", RequiredText());
        // The unknown size travels as -1 elsewhere, so this makes sure the raw number does not
        // reach the text.
        Assert.DoesNotContain("-1", RequiredText());
    }

    [Fact]
    public void The_update_popup_lists_the_outdated_packs_once_each_narration_once_and_sizes_itself()
    {
        foreach (var kind in new[] { BundleTypes.VoicesEN, BundleTypes.VoicesRu, BundleTypes.Galaxy }) Publish(kind);
        StartApp();
        RunQueue(BundleTypes.VoicesEN, BundleTypes.VoicesRu, BundleTypes.Galaxy);
        // Version 2 is published while version 1 is cached, which makes all three packs outdated
        // after the restart.
        foreach (var kind in new[] { BundleTypes.VoicesEN, BundleTypes.VoicesRu, BundleTypes.Galaxy }) Publish(kind, version: 2, padding: 1_100_000);
        RestartApp();
        // The popup is filled from the outdated packs, so the test waits until all three are known
        // before opening it.
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundlesWhichNeedUpdate().Length == 3, 10));
        EnterRoom(startApp: false);
        // All three sizes count towards the total, although the two narrations share a row.
        var total = new[] { BundleTypes.VoicesEN, BundleTypes.VoicesRu, BundleTypes.Galaxy }.Sum(k => AssetBundles.GetBundleDownloadSize(k).Size);

        UpdateBundlesPopUp.ShowNeedUpdateBundles();
        Host.StepFrames(5);
        // Showing the filled popup is the caller's part.
        ShowPopUp.Show(MessageBroker.GetCanvasGroup("UpdateAllBundlesPopUp")!);
        Host.StepSeconds(0.5);

        var popUp = UpdateBundlesPopUp.instance!;
        // Row texts are read in child order, so the comparison below also checks the order of the
        // list.
        var rows = Enumerable.Range(0, popUp.textParent!.Transform.ChildCount).Select(i => TextOf(popUp.textParent.Transform.GetChild(i).SceneObject)).ToArray();
        Assert.Equal(["Narration", "Galaxies"], rows);
        // Three packs make two rows, so the height is the minimum plus two text heights, with 0.01
        // allowed for floating-point error.
        Assert.Equal(popUp.minHeight + 2 * popUp.textHeight, popUp.rect!.Size.Y, 0.01);
        Assert.False(popUp.scroll!.Vertical);
        Assert.Contains($"{total} MB", TextOf(popUp.locText!.SceneObject));

        // Filling again replaces the rows rather than adding to them.
        UpdateBundlesPopUp.ShowNeedUpdateBundles();
        Host.StepFrames(5);
        Assert.Equal(2, popUp.textParent.Transform.ChildCount);
    }

    /// <summary>A pack row as a settings list would carry it, built under the room's canvas.</summary>
    DownloadDeleteBundleButton Row(BundleTypes kind)
    {
        var canvas = Element("Main Menu Canvas");
        var o = UiObjects.Create(kind + " Row", canvas);
        // Kept inactive while its parts are added and its fields assigned, so the row is switched
        // on only when it is complete.
        o.SetActive(false);
        Label SizeLabel(string name, string key)
        {
            var label = UiObjects.Create(name, o).AddComponent<Label>();
            label.SceneObject.AddComponent<LocalizedLabel>().String = new LocalizedString("Packs", key);
            return label;
        }
        Button RowButton(string name)
        {
            var b = UiObjects.Create(name, o);
            b.AddComponent<Image>();
            return b.AddComponent<Button>();
        }
        var row = o.AddComponent<DownloadDeleteBundleButton>();
        row.bundleType = kind;
        row.bundleDownloadSizeText = SizeLabel("Download Size", "DownloadSize").SceneObject.GetComponent<LocalizedLabel>();
        row.bundleDeleteSizeText = SizeLabel("Delete Size", "DeleteSize").SceneObject.GetComponent<LocalizedLabel>();
        row.downloadButton = RowButton("Download");
        row.onlyDeleteButton = RowButton("Only Delete");
        row.deleteButton = RowButton("Delete");
        row.updateButton = RowButton("Update");
        o.SetActive(true);
        return row;
    }

    /// <summary>
    /// Joins the names of the active buttons in a fixed order, so one string shows both which
    /// controls are visible and that the others are hidden: an outdated pack gives "Delete,Update".
    /// </summary>
    static string Shown(DownloadDeleteBundleButton row) => string.Join(",",
        new[] { row.downloadButton!, row.onlyDeleteButton!, row.deleteButton!, row.updateButton! }.Where(b => b.SceneObject.ActiveSelf).Select(b => b.SceneObject.Name));

    [Fact]
    public void Rows_follow_their_pack_from_missing_to_cached_to_outdated()
    {
        Publish(BundleTypes.Galaxy, padding: 1_100_000);
        EnterRoom();
        var galaxy = Row(BundleTypes.Galaxy);
        var dinos = Row(BundleTypes.Dinos);
        Host.StepSeconds(0.1);
        var size = AssetBundles.GetBundleDownloadSize(BundleTypes.Galaxy).Size;

        Assert.Equal("Download", Shown(galaxy));
        Assert.Equal($"Download: {size} MB", TextOf(galaxy.bundleDownloadSizeText!.SceneObject));
        Assert.False(galaxy.bundleDeleteSizeText!.SceneObject.ActiveSelf);
        // Dinos was not published, so its size is unknown and shows as a dash beside Galaxy's real
        // number.
        Assert.Equal("Download: - MB", TextOf(dinos.bundleDownloadSizeText!.SceneObject));

        galaxy.downloadButton!.Press();
        // Both conditions are awaited because the flag and the visible buttons need not change in
        // the same step.
        Assert.True(Host.StepUntil(() => galaxy.isBundleDownloaded && Shown(galaxy) == "Only Delete", 20));
        Assert.True(galaxy.bundleDeleteSizeText.SceneObject.ActiveSelf);
        Assert.Equal($"Delete: {size} MB", TextOf(galaxy.bundleDeleteSizeText.SceneObject));

        Publish(BundleTypes.Galaxy, version: 2);
        RestartApp();
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundlesWhichNeedUpdate().Length == 1, 10));
        EnterRoom(startApp: false);
        // The earlier row belonged to the host that the restart disposed of, so a new one is built
        // in the new room.
        galaxy = Row(BundleTypes.Galaxy);
        Host.StepSeconds(0.1);
        Assert.Equal("Delete,Update", Shown(galaxy));
    }

    [Fact]
    public void Only_the_last_row_asked_for_is_deleted_on_confirming()
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.Dinos);
        StartApp();
        RunQueue(BundleTypes.Galaxy, BundleTypes.Dinos);
        EnterRoom(startApp: false);
        var galaxy = Row(BundleTypes.Galaxy);
        var dinos = Row(BundleTypes.Dinos);
        Host.StepSeconds(0.1);

        // Asks to delete Galaxy and then closes the popup without confirming. Asking for Dinos
        // next must replace that request, so the confirm button removes Dinos alone.
        galaxy.onlyDeleteButton!.Press();
        Host.StepSeconds(0.5);
        Assert.True(Element("Delete Chapter PopUp").ActiveSelf);
        Element("Delete Chapter PopUp").Transform.Find("Close Button")!.SceneObject.GetComponent<Button>()!.Press();
        Host.StepSeconds(0.5);
        dinos.onlyDeleteButton!.Press();
        Host.StepSeconds(0.5);
        Press("Chapter Delete Button");
        Host.StepSeconds(0.5);

        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));
        // Nothing may stay pending after the confirmation, or a later confirm could act on an old
        // row.
        Assert.Null(DownloadDeleteBundleButton.PendingDeletion);
        Assert.Equal("Download", Shown(dinos));
        Assert.Equal("Only Delete", Shown(galaxy));
        Assert.False(Element("Delete Chapter PopUp").ActiveSelf);
        // Deletion has to remove the pack from the table in memory and from the cache folder
        // together.
        AssertTablesAgreeWithDisk();
    }
}
