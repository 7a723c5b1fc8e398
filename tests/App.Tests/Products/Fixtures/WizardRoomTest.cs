using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Products;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Products.Fixtures;

/// <summary>
/// The real room over the real content server, with the settings window's products tab open and
/// a record of every "ProductAdded" with the saved lists as they stood when it was sent.
/// </summary>
public abstract class WizardRoomTest : RoomContentTest
{
    protected readonly List<string> productAdded = new();

    protected static bool Active(string name) => Element(name).ActiveInHierarchy;

    protected static AddGlobePanel GlobePage => Element(AddGlobePanel.GlobeChoicePanelName).GetComponent<AddGlobePanel>()!;

    protected static CanvasGroup Tab => MessageBroker.GetCanvasGroup("Corvana Panel")!;

    /// <summary>The saved lists as the store holds them.</summary>
    protected static string Saved(string key) => Store.GetString(key, "");

    /// <summary>Enters the room with <paramref name="globes"/>, <paramref name="maps"/> and <paramref name="puzzles"/> owned and opens the products tab as the parent gate would.</summary>
    protected void OpenProductsTab(GlobusLanguage[]? globes = null, MapType[]? maps = null, MapType[]? puzzles = null)
    {
        StartApp();
        AddedProducts.globes = (globes ?? []).ToList();
        AddedProducts.maps = (maps ?? []).ToList();
        AddedProducts.puzzles = (puzzles ?? []).ToList();
        // With nothing owned the store stays as a fresh install leaves it.
        if (AddedProducts.globes.Count + AddedProducts.maps.Count + AddedProducts.puzzles.Count > 0) AddedProducts.Write();
        EnterRoom(startApp: false);
        MessageBroker.Subscribe(AddProductPanel.ProductAddedMessage, () => productAdded.Add(
            $"globes {string.Join(",", AddedProducts.globes)} maps {string.Join(",", AddedProducts.maps)}"));
        Host.StepFrames(2);
        MainMenu.Instance!.IsOpenedSettings = true;
        MessageBroker.InvokeStr(MainMenu.OpenSettingsMessage);
        Host.StepSeconds(1);
        // The window opens on its profile tab; the products tab is one side-bar press away.
        Press("Corvana Tab Button");
        Host.StepSeconds(1);
        Assert.True(Tab.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The rows of the products tab, top to bottom.</summary>
    protected static List<SceneObject> Rows()
    {
        var rows = Element("Rows").Transform;
        return Enumerable.Range(0, rows.ChildCount).Select(i => rows.GetChild(i).SceneObject).Where(o => o.ActiveSelf).ToList();
    }

    protected static List<string> RowTexts() => Rows().Select(TextOf).ToList();

    /// <summary>Presses, then lets the page changes run.</summary>
    protected void PressAndWait(string name, double seconds = 1)
    {
        Press(name);
        Host.StepSeconds(seconds);
    }

    /// <summary>From the tab: the add button, then a product type and its accept.</summary>
    protected void StartAdding(ProductType product)
    {
        PressAndWait("Settings Add Product Button");
        Assert.True(Active("Product Type Panel"));
        Assert.False(Element("Dont Have Product Button").ActiveSelf);
        Press($"{product} Product Button");
        PressAndWait("Accept Product Button");
    }

    protected void AddMap(MapType map, ProductType type = ProductType.Map)
    {
        StartAdding(type);
        Press($"{map} {type} Button");
        Press(type == ProductType.Map ? "Accept Map Button" : "Accept Puzzle Button");
    }

    /// <summary>Steps until the wizard's pages are all off again and the tab is back.</summary>
    protected void AssertWizardClosed()
    {
        Assert.True(Host.StepUntil(() => !Active("Product Type Panel") && !Active("Add Map Panel") && !Active("Add Puzzle Panel")
            && !Active(AddGlobePanel.GlobeChoicePanelName), 3), "the wizard stayed open");
        Host.StepSeconds(0.5);
        Assert.Equal(1f, Tab.Alpha, 0.01);
    }

    /// <summary>Publishes the markers and, when asked, fetches them first.</summary>
    protected void Markers(bool cached)
    {
        Publish(BundleTypes.Markers);
        if (cached) RunQueue(BundleTypes.Markers);
    }
}
