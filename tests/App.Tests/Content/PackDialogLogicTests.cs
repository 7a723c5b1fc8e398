/*
 * Checks the decisions behind the pack dialogs without starting an app, a server or a scene. Plain
 * values, or a lookup delegate in place of the cache or the server's sizes, go into static
 * methods, and the returned value is compared whole. The tests hold no shared state, so their
 * order does not matter.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Launch;

namespace Playroom.App.Tests.Content;

public sealed class PackDialogLogicTests
{
    /// <summary>
    /// The expected arrays are compared in order, so the markers must come before the narration.
    /// With a globe, cached markers and no narration, only VoicesEN is left.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { BundleTypes.VoicesEN })]
    [InlineData(true, false, false, new[] { BundleTypes.Markers, BundleTypes.VoicesEN })]
    [InlineData(true, true, false, new[] { BundleTypes.VoicesEN })]
    [InlineData(true, false, true, new[] { BundleTypes.Markers })]
    [InlineData(true, true, true, new BundleTypes[0])]
    [InlineData(false, false, true, new BundleTypes[0])]
    public void Required_packs_are_the_markers_only_with_a_globe_then_the_narration(bool ownsGlobe, bool markersCached, bool voiceCached, BundleTypes[] expected)
    {
        var cached = new HashSet<BundleTypes>();
        if (markersCached) cached.Add(BundleTypes.Markers);
        if (voiceCached) cached.Add(BundleTypes.VoicesEN);

        Assert.Equal(expected, RequiredBundles.Missing(ownsGlobe, BundleTypes.VoicesEN, cached.Contains));
    }

    /// <summary>
    /// A size of -1 means unknown and must not be summed: 3 and -1 give "-", not 2. An empty list
    /// is a known total of "0".
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5 }, "8")]
    [InlineData(new[] { 3, -1 }, "-")]
    [InlineData(new[] { -1, -1 }, "-")]
    [InlineData(new int[0], "0")]
    public void A_total_with_an_unknown_size_is_unknown_never_negative(int[] sizes, string expected) =>
        Assert.Equal(expected, PackSizeText.Total(sizes));

    /// <summary>
    /// Keys are compared exactly, so the trailing space in "Космодромы мира " counts.
    /// </summary>
    [Theory]
    [InlineData(BundleTypes.Dinos, PackTitleTable.MainMenu, "Динозавры")]
    [InlineData(BundleTypes.SafariVR, PackTitleTable.MainMenu, "Сафари")]
    [InlineData(BundleTypes.SpaceVR, PackTitleTable.MainMenu, "Космос")]
    [InlineData(BundleTypes.Rockets, PackTitleTable.FirstUse, "Космодромы мира ")]
    [InlineData(BundleTypes.Galaxy, PackTitleTable.FirstUse, "Галактики")]
    [InlineData(BundleTypes.Markers, PackTitleTable.MissingKeys, "Маркеры")]
    [InlineData(BundleTypes.VoicesSR, PackTitleTable.MissingKeys, "Озвучка")]
    public void Each_pack_title_comes_from_its_table(BundleTypes kind, PackTitleTable table, string key) =>
        Assert.Equal((table, key), PackTitles.Of(kind));

    [Fact]
    public void The_globe_and_map_packs_have_no_title() =>
        Assert.All(new[] { BundleTypes.Globes, BundleTypes.Maps }, k => Assert.Null(PackTitles.Of(k)));

    [Fact]
    public void Outdated_voice_packs_share_one_row_but_every_pack_counts_in_the_total()
    {
        // The sizes add up to 4 + 7 + 5 + 2 = 18, yet only two rows come out: both voice packs
        // share one title, and Globes has none.
        var sizes = new Dictionary<BundleTypes, int> { [BundleTypes.VoicesEN] = 4, [BundleTypes.Galaxy] = 7, [BundleTypes.VoicesRu] = 5, [BundleTypes.Globes] = 2 };

        var plan = UpdateListPlan.For([BundleTypes.VoicesEN, BundleTypes.Galaxy, BundleTypes.VoicesRu, BundleTypes.Globes], k => sizes[k]);

        Assert.Equal([(PackTitleTable.MissingKeys, "Озвучка"), (PackTitleTable.FirstUse, "Галактики")], plan.Rows);
        Assert.Equal("18", plan.TotalSize);
        Assert.Equal("-", UpdateListPlan.For([BundleTypes.Galaxy, BundleTypes.Dinos], k => k == BundleTypes.Dinos ? -1 : 3).TotalSize);
    }

    /// <summary>
    /// Height is 400 plus 70 for each row up to the maximum. Five rows with a maximum of 3 give
    /// 610, a viewport of 210 and scrolling; exactly three rows still fit without it.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 400f + 2 * 70f, 2 * 70f, false)]
    [InlineData(3, 3, 400f + 3 * 70f, 3 * 70f, false)]
    [InlineData(5, 3, 400f + 3 * 70f, 3 * 70f, true)]
    [InlineData(0, 3, 400f, 0f, false)]
    public void The_update_popup_grows_with_its_rows_then_scrolls(int rows, int maxTexts, float height, float viewport, bool scrolls) =>
        Assert.Equal(new UpdatePopUpLayout(height, viewport, scrolls), UpdatePopUpLayout.For(rows, 400f, 70f, maxTexts));

    /// <summary>
    /// The first two values are the inputs and the other five the expected flags. An outdated
    /// cached pack gets the delete-and-update pair in place of the lone delete button.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, false, true, false)]
    [InlineData(true, true, false, true, false, false, true)]
    [InlineData(true, false, false, false, true, false, true)]
    public void A_row_shows_the_controls_of_its_state(bool cached, bool upToDate, bool download, bool onlyDelete, bool deleteAndUpdate, bool downloadSize, bool deleteSize) =>
        Assert.Equal(new PackRowState(download, onlyDelete, deleteAndUpdate, downloadSize, deleteSize), PackRowState.For(cached, upToDate));
}
