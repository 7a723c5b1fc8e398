using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;

namespace Playroom.App.Tests.Launch.Fixtures;

/// <summary>
/// A fresh process of a child who has used the app before (English, first run done, no open room
/// or card), booted from the boot scene, so the menu's start-up runs as it does at a real start.
/// </summary>
public static class ReturningChild
{
    public static void Boot(HeadlessHost host, string? globes = null)
    {
        var store = host.Engine.Store;
        store.SetString(LanguageEvents.PressedLanguageKey, "English");
        store.SetInt(Language.languageKey, 1);
        store.SetInt("FirstPopUp", 1);
        if (globes is not null) store.SetString(Playroom.App.Shell.Products.AddedProducts.GlobesKey, globes);
        host.Scenes.LoadNow(0);
    }
}
