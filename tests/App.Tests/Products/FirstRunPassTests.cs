/*
 * Walks first-run setup from the language page to the closed wizard and checks that it passes the
 * product page by itself. The room runs on stepped time, and presses cover the language and policy
 * pages, with none on the product page. The same path runs with an empty store and with products
 * already saved, and both must end with the store unchanged, one ProductAdded message and one
 * fetched pack.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.App.Tests.Content.Fixtures;

namespace Playroom.App.Tests.Products;

/// <summary>First-run setup's pass through the wizard, in the real room against the real content server.</summary>
public sealed class FirstRunPassTests : RoomContentTest
{
    [Theory]
    [InlineData("", "")]
    // Products left from an earlier install: the pass stores nothing, so what is owned cannot stop it.
    [InlineData("{\"gl\":[1]}", "{\"pl\":[0,1]}")]
    public void The_pass_queues_the_narration_stores_nothing_and_closes_the_wizard(string globes, string puzzles)
    {
        Publish(BundleTypes.VoicesEN);
        Publish(BundleTypes.Markers);
        StartApp();
        // An empty argument leaves its key unwritten, so the first case runs without saved lists.
        if (globes.Length > 0) Store.SetString("globes", globes);
        if (puzzles.Length > 0) Store.SetString("puzzles", puzzles);
        StartLanguage();
        var productAdded = 0;
        MessageBroker.Subscribe(AddProductPanel.ProductAddedMessage, () => productAdded++);
        Host.Scenes.LoadNow("Room");
        Host.StepSeconds(1);

        Press("English Button");
        Press("Accept Language Button");
        Host.StepSeconds(1);
        // Cleared just before the policy is accepted, so FetchedPacks counts what setup itself
        // asks for.
        Server.Requests.Clear();
        Press("AcceptPoliticButton");
        // A short step, because the product page closes on its own and has to be seen while it is
        // still up.
        Host.StepSeconds(0.2);
        Assert.True(Element("Product Type Panel").ActiveInHierarchy);
        Assert.True(Element("Dont Have Product Button").ActiveInHierarchy);

        Assert.True(Host.StepUntil(() => !Element("Start Menu Panel").ActiveInHierarchy, 20), "setup did not end");
        Assert.Equal(1, productAdded);
        Assert.Equal(["VoicesEN"], FetchedPacks());
        Assert.Equal(globes, Store.GetString("globes", ""));
        Assert.Equal(puzzles, Store.GetString("puzzles", ""));
        Assert.False(Element(AddProductPanel.ExistProductPopUpName).ActiveSelf);
        Assert.False(Element("Product Type Panel").ActiveSelf);
        Assert.False(AddProductPanel.IsFirstSetup);
    }
}
