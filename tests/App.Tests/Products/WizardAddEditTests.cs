/*
 * Runs the add and edit paths of the product wizard from the products tab and follows each to the
 * saved list, the ProductAdded record and the rows shown. OpenProductsTab comes first, since it
 * starts the app, fills the owned lists and subscribes to the message. Whether the markers pack is
 * already cached decides if a product is stored before or after the message, so tests that need
 * immediate storing run the markers queue after opening the tab. Saved lists hold enum numbers in
 * the order of adding.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Tests.Products.Fixtures;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Products;

/// <summary>Adding and editing products through the wizard of the real room, from the settings window's products tab.</summary>
public sealed class WizardAddEditTests : WizardRoomTest
{
    [Fact]
    public void The_first_globe_goes_through_the_chapters_and_download_all_queues_the_twelve_in_order_the_next_globe_is_added_at_once()
    {
        Publish(BundleTypes.Markers);
        foreach (var chapter in AddGlobePanel.allChapters) Publish(chapter, padding: 2_000);
        OpenProductsTab();
        Assert.Equal(["No products yet"], RowTexts());

        StartAdding(ProductType.Globe);
        Assert.True(Active(ProductWizardGlobeNames.Editions));
        Press("German Globe Button");
        PressAndWait("Accept Globe Button");
        Assert.True(Active(ProductWizardGlobeNames.Chapters));
        Assert.False(Active(ProductWizardGlobeNames.Editions));
        // With no globe owned, accepting the edition just turns to the chapters page; nothing is
        // announced until a download button there is pressed.
        Assert.Empty(productAdded);

        Server.Requests.Clear();
        Press("Chapter Download All Button");
        // All three conditions are needed: the globe can be listed while packs still wait, and the
        // queue can be empty while its last pack is still downloading.
        Assert.True(Host.StepUntil(() => AddedProducts.globes.Count == 1 && AssetBundles.QueuedCount == 0 && !AssetBundles.IsDownloading, 30));

        Assert.Equal("{\"gl\":[3]}", Saved("globes"));
        // The markers come after the chapters in the request order, so they must stay last in this
        // list.
        Assert.Equal([.. AddGlobePanel.allChapters.Select(c => c.ToString()), "Markers"], FetchedPacks());
        // The record was built when the message was sent, so it also shows that German was already
        // in the list by then.
        Assert.Equal(["globes German maps "], productAdded);
        AssertWizardClosed();
        Assert.Equal(["Globe: German"], RowTexts());

        // A globe is owned now: the next one is stored on accept, with no chapters page.
        StartAdding(ProductType.Globe);
        Press("English Globe Button");
        PressAndWait("Accept Globe Button");
        Assert.False(Active(ProductWizardGlobeNames.Chapters));
        Assert.Equal("{\"gl\":[3,1]}", Saved("globes"));
        AssertWizardClosed();
        Assert.Equal(["Globe: German", "Globe: English"], RowTexts());
    }

    [Fact]
    public void Adding_the_World_map_twice_shows_the_exists_popup_and_keeps_the_wizard_open()
    {
        Markers(cached: false);
        OpenProductsTab();
        // Puts the markers in the cache, so the map is stored as soon as it is accepted.
        RunQueue(BundleTypes.Markers);

        AddMap(MapType.World);
        AssertWizardClosed();
        Assert.Equal("{\"ml\":[1]}", Saved("maps"));
        Assert.Single(productAdded);

        AddMap(MapType.World);
        // AddMap returns right after its last press, so the popup needs time to appear before it
        // is checked.
        Host.StepSeconds(1);
        Assert.True(Active(AddProductPanel.ExistProductPopUpName));
        Assert.True(Active("Add Map Panel"));
        Assert.Equal("{\"ml\":[1]}", Saved("maps"));
        Assert.Single(productAdded);

        // Closing the popup leaves the choice open; another map goes in.
        MessageBroker.InvokeStr(ClosePopUp.Message);
        Host.StepSeconds(0.5);
        // The map page is still open, so the map is pressed directly; AddMap would start over from
        // the tab's add button.
        Press("Stars Map Button");
        Press("Accept Map Button");
        AssertWizardClosed();
        Assert.Equal("{\"ml\":[1,2]}", Saved("maps"));
        Assert.Equal(["Map: World", "Map: Starry sky"], RowTexts());
    }

    /// <summary>
    /// The owned list is Russian 0 and English 1. Greek is 8 and takes Russian's place, giving
    /// [8,1] and not [1,8]. For English the stored text is not compared, because the clash ends the
    /// test earlier.
    /// </summary>
    [Theory]
    [InlineData(GlobusLanguage.English, true, "{\"gl\":[0,1]}")]
    [InlineData(GlobusLanguage.Russian, false, "{\"gl\":[0,1]}")]
    [InlineData(GlobusLanguage.Greek, false, "{\"gl\":[8,1]}")]
    public void Editing_the_Russian_globe_from_its_row(GlobusLanguage choice, bool exists, string stored)
    {
        Markers(cached: false);
        OpenProductsTab(globes: [GlobusLanguage.Russian, GlobusLanguage.English]);
        RunQueue(BundleTypes.Markers);
        var before = Store.GetString("globes", "");

        // Rows follow the order of the owned list, so row 0 is Russian.
        Rows()[0].GetComponent<Playroom.Platform.Ui.Button>()!.Press();
        Host.StepSeconds(1);
        // The edit opens on the editions with the old one chosen, and goes straight on to store.
        Assert.True(Active(ProductWizardGlobeNames.Editions));
        Assert.False(Active("Product Type Panel"));
        Assert.True(Element("Russian Globe Button").GetComponent<SelectGlobeLanguage>()!.active);
        Assert.True(Element("Accept Globe Button").GetComponent<Playroom.Platform.Ui.Button>()!.Interactable);
        // A marker text in place of the list makes any write visible. Without it, Russian to
        // Russian would leave the same text whether or not the list was saved.
        Store.SetString("globes", "written?");
        if (choice != GlobusLanguage.Russian) Press($"{choice} Globe Button");
        PressAndWait("Accept Globe Button");

        Assert.Equal(exists, Active(AddProductPanel.ExistProductPopUpName));
        if (exists)
        {
            Assert.Equal("written?", Store.GetString("globes", ""));
            Assert.Empty(productAdded);
            Assert.True(Active(ProductWizardGlobeNames.Editions));
            return;
        }
        // Russian to Russian passes the check and writes the list as it was.
        Assert.Equal(stored, Saved("globes"));
        if (choice == GlobusLanguage.Russian) Assert.Equal(before, stored);
        Assert.Single(productAdded);
        AssertWizardClosed();
        // The flag is static and outlives the page; left on, it would make the next add count as
        // an edit.
        Assert.False(AddProductPanel.EditMode);
    }

    /// <summary>
    /// World is 1 and Earth is 3, so a proper add gives [1,3]. An edit still pending from the
    /// abandoned page would put Earth in World's place and give [3].
    /// </summary>
    [Fact]
    public void An_edit_left_through_the_back_button_does_not_turn_the_next_add_into_a_replacement()
    {
        Markers(cached: false);
        OpenProductsTab(maps: [MapType.World]);
        RunQueue(BundleTypes.Markers);

        Rows()[0].GetComponent<Playroom.Platform.Ui.Button>()!.Press();
        Host.StepSeconds(1);
        Assert.True(Active("Add Map Panel"));
        Assert.True(Element("World Map Button").GetComponent<SelectMapButton>()!.active);
        PressAndWait("Add Map Panel Back Button");
        Assert.False(Active("Add Map Panel"));

        AddMap(MapType.Earth);
        AssertWizardClosed();
        Assert.Equal("{\"ml\":[1,3]}", Saved("maps"));
    }

    [Theory]
    [InlineData("markers cached")]
    [InlineData("markers missing")]
    [InlineData("markers missing, no internet")]
    public void A_map_is_stored_before_ProductAdded_only_when_the_markers_are_cached(string situation)
    {
        Markers(cached: false);
        OpenProductsTab();
        if (situation == "markers cached") RunQueue(BundleTypes.Markers);
        if (situation.EndsWith("no internet")) StopServer();

        AddMap(MapType.Stars, ProductType.Puzzle);
        // When the markers are not cached, the add goes through a waiting cover, and its removal
        // marks the end of that wait. With cached markers the condition holds at once.
        Assert.True(Host.StepUntil(() => Ui.Events.Contains("hide waiting") || situation == "markers cached", 10));
        Host.StepSeconds(1);

        // The run finishes either way; the list heard of it with the puzzle stored only if the markers were there.
        Assert.Single(productAdded);
        AssertWizardClosed();
        // Online without cached markers, the puzzle does reach the store, but after the message.
        // That is why the next check still expects the rows to say that there are no products.
        var expected = situation.EndsWith("no internet") ? "" : "{\"pl\":[2]}";
        Assert.Equal(expected, Saved("puzzles"));
        Assert.Equal(situation == "markers cached" ? ["Puzzle: Starry sky"] : ["No products yet"], RowTexts());
        Assert.Equal(situation.EndsWith("no internet") ? [CheckInternet.NoInternetPopUp] : [], Ui.PopUps);
        // The add does not wait for the markers themselves; their download may finish later.
        if (situation == "markers missing") Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.Markers, out _), 10));
    }
}
