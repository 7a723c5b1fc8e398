/*
 * Covers the globe page's chapters, with their sizes, selection and download buttons, and the
 * edition choice opened straight over the menu. The chapter tests open the products tab with
 * nothing owned and then call OpenChapters, because a first globe is what leads to that page.
 * Packs fetched after a press are read from the server's request log, which is cleared just before
 * the press. The last test skips the tab and therefore subscribes to the messages itself.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Tests.Products.Fixtures;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Products;

/// <summary>The globe page of the real room: the chapters page with its sizes, and the edition choice opened over the menu.</summary>
public sealed class WizardGlobePageTests : WizardRoomTest
{
    static SelectChapterButton ChapterButton(BundleTypes kind) => Element($"{kind} Chapter Button").GetComponent<SelectChapterButton>()!;

    /// <summary>
    /// Reads the text on the button itself, so the locale checks see what the page shows after a
    /// language change.
    /// </summary>
    static string SizeOf(BundleTypes kind) => ChapterButton(kind).sizeText!.Text;

    /// <summary>
    /// Needs the products tab open and no globe owned; with one owned, accept would store the globe
    /// and skip the chapters. Polish is saved as 5, the number the later store checks expect.
    /// </summary>
    void OpenChapters()
    {
        StartAdding(ProductType.Globe);
        Press("Polish Globe Button");
        PressAndWait("Accept Globe Button");
        Assert.True(Active(ProductWizardGlobeNames.Chapters));
    }

    [Fact]
    public void Chapter_sizes_carry_the_unit_of_the_language_and_a_size_the_server_never_gave_is_a_dash()
    {
        // The padding makes the pack large enough for a size above zero, while Rockets is left
        // unpublished so that its size stays unknown.
        Publish(BundleTypes.Galaxy, padding: 2_300_000);
        OpenProductsTab();
        var size = AssetBundles.GetBundleDownloadSize(BundleTypes.Galaxy).Size;
        Assert.True(size > 0);

        OpenChapters();
        Assert.Equal($"{size} MB", SizeOf(BundleTypes.Galaxy));
        Assert.Equal("-", SizeOf(BundleTypes.Rockets));

        // The locale changes while the page is open, and one step lets the labels follow. The dash
        // has no unit, so it must read the same in each language.
        Assert.True(Localization.SelectLocale("ru"));
        Host.Step();
        Assert.Equal($"{size} МБ", SizeOf(BundleTypes.Galaxy));
        Assert.Equal("-", SizeOf(BundleTypes.Rockets));
        Assert.True(Localization.SelectLocale("fr"));
        Host.Step();
        Assert.Equal($"{size} Mo", SizeOf(BundleTypes.Galaxy));
    }

    [Fact]
    public void A_chapter_pressed_twice_ends_deselected_and_download_chosen_queues_the_rest_in_press_order()
    {
        Publish(BundleTypes.Markers);
        foreach (var kind in new[] { BundleTypes.Galaxy, BundleTypes.SightsRussia, BundleTypes.OceanAnimals }) Publish(kind);
        OpenProductsTab();
        OpenChapters();
        var page = GlobePage;

        // Pressed with nothing chosen, the button asks first instead of adding the globe.
        Press("Chapter Chosen Download Button");
        Host.StepSeconds(0.5);
        Assert.True(Active("Dont Choose Additions PopUp"));
        Assert.Empty(productAdded);
        MessageBroker.InvokeStr(ClosePopUp.Message);
        Host.StepSeconds(0.5);

        // Galaxy goes in, SightsRussia follows, Galaxy comes out again and OceanAnimals is added,
        // which leaves SightsRussia before OceanAnimals. The download must keep this order.
        Press("Galaxy Chapter Button");
        Press("SightsRussia Chapter Button");
        Press("Galaxy Chapter Button");
        Press("OceanAnimals Chapter Button");
        Host.StepSeconds(0.5);
        Assert.Equal([BundleTypes.SightsRussia, BundleTypes.OceanAnimals], page.selectedChapters);
        Assert.False(ChapterButton(BundleTypes.Galaxy).active);
        // White is the colour of a button that is not chosen, so the second press has to restore
        // it as well as clear the flag.
        Assert.Equal(Color.White, Element("Galaxy Chapter Button").GetComponent<Image>()!.Color);
        Assert.True(ChapterButton(BundleTypes.SightsRussia).active);
        Assert.NotEqual(Color.White, Element("SightsRussia Chapter Button").GetComponent<Image>()!.Color);

        Server.Requests.Clear();
        Press("Chapter Chosen Download Button");
        Assert.True(Host.StepUntil(() => AddedProducts.globes.Count == 1 && AssetBundles.QueuedCount == 0 && !AssetBundles.IsDownloading, 20));
        Assert.Equal(["SightsRussia", "OceanAnimals", "Markers"], FetchedPacks());
        Assert.Equal("{\"gl\":[5]}", Saved("globes"));
        Assert.Single(productAdded);
        AssertWizardClosed();
    }

    [Fact]
    public void Continue_anyway_adds_the_globe_without_chapters()
    {
        Publish(BundleTypes.Markers);
        OpenProductsTab();
        OpenChapters();

        Press("Chapter Chosen Download Button");
        Host.StepSeconds(0.5);
        // Cleared after the popup is up, so the log holds what Continue Anyway requests: the
        // markers and no chapter.
        Server.Requests.Clear();
        Press("Continue Anyway Button");
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.Markers, out _), 20));

        Assert.Equal(["Markers"], FetchedPacks());
        Assert.Equal("{\"gl\":[5]}", Saved("globes"));
        AssertWizardClosed();
        Assert.False(Active("Dont Choose Additions PopUp"));
    }

    [Fact]
    public void Over_the_menu_the_edition_accept_opens_the_first_section_card_and_stores_the_globe()
    {
        Publish(BundleTypes.Markers);
        StartApp();
        EnterRoom(startApp: false);
        Host.StepFrames(2);
        // Subscribed before the page opens, because the card message is sent during the accept
        // press and would be missed later.
        var cards = new List<SelectCardButton>();
        MessageBroker.Subscribe<SelectCardButton>(cards.Add);
        // The globe's section: the first card of the cards menu, three levels down in its list.
        var card = Element("Globe Section Button").GetComponent<SelectCardButton>()!;
        MessageBroker.Subscribe(AddProductPanel.ProductAddedMessage, () => productAdded.Add("ProductAdded"));

        AddGlobePanel.OpenGlobeChoice();
        Host.StepSeconds(1);
        Assert.True(Active(AddGlobePanel.GlobeChoicePanelName));
        Assert.True(Active(ProductWizardGlobeNames.Editions));
        Press("Italian Globe Button");
        Press("Accept Globe Button");

        // There is no step between the press and these checks: the page closes and the card is
        // sent within the press itself.
        Assert.False(Active(AddGlobePanel.GlobeChoicePanelName));
        Assert.Equal([card], cards);
        // The markers are published but not cached, so storing the globe takes further steps.
        Assert.True(Host.StepUntil(() => productAdded.Count > 0, 10));
        Assert.Equal("{\"gl\":[4]}", Saved("globes"));
        // The page was closed by its accept, not by going back: no step of the history is left for it.
        Assert.Equal(0, NavigationHistory.historyStack.Count);
        // Gives a late page change time to show itself; the settings window must stay closed on
        // this path.
        Host.StepSeconds(2.5);
        Assert.False(Element("Settings Menu Panel").ActiveSelf);
    }
}
