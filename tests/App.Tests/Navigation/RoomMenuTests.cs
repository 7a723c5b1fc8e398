/*
 * Runs the Room scene's menu on a headless host and checks it from the outside: registered names,
 * shop window, settings gate and language. EnterRoom fills the store and loads the scene, and has
 * to come before any lookup. After that the tests press buttons by object name, or send broker
 * messages, and let time pass with StepSeconds. Panels are fetched through MessageBroker, so the
 * tests depend on the same names as the screens do.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Navigation;

using Localization = Playroom.Platform.Localization.Localization;

/// <summary>The menu of the real "Room" scene, driven by its buttons.</summary>
public sealed class RoomMenuTests : IDisposable
{
    readonly HeadlessHost host = new(width: 1920, height: 1080);

    public RoomMenuTests()
    {
        // The scene must be in the catalog before EnterRoom can load it by name.
        SceneCatalog.Register(host.Scenes);
    }

    public void Dispose()
    {
        // Lets changes still under way run to their end while the host and its objects exist.
        host.StepSeconds(1);
        host.Dispose();
    }

    /// <summary>
    /// Stores the language twice, as the Languages name and as its number, so both entries agree.
    /// The store is filled before the load, since the scene reads it while starting up; the three
    /// frames afterwards let the menu settle.
    /// </summary>
    void EnterRoom(int language = 1)
    {
        host.Engine.Store.SetString(LanguageEvents.PressedLanguageKey, ((Languages)language).ToString());
        host.Engine.Store.SetInt(Language.languageKey, language);
        host.Engine.Store.SetInt(StartupSetup.FirstPopUpKey, 1);
        host.Scenes.LoadNow(RoomScene.Name);
        host.StepFrames(3);
    }

    /// <summary>
    /// Throws with the name, so a missing panel fails here and not later as a null reference.
    /// </summary>
    static CanvasGroup Panel(string name) => MessageBroker.GetCanvasGroup(name) ?? throw new InvalidOperationException($"no {name}");

    /// <summary>
    /// Searches the scene by object name and not through the broker; a missing object and an object
    /// without a Button both end in the same exception.
    /// </summary>
    static void Press(string name) =>
        (SceneObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {name}")).Press();

    /// <summary>
    /// Names must match to the letter: "Main Menu Panel " ends in a space, and "Main Menu Canvas"
    /// and "MainMenuCanvas" are two separate entries.
    /// </summary>
    [Theory]
    [InlineData("Main Menu Panel ", typeof(CanvasGroup))]
    [InlineData("Menu Background", typeof(CanvasGroup))]
    [InlineData("Settings Menu Panel", typeof(CanvasGroup))]
    [InlineData("Shop Menu Panel", typeof(CanvasGroup))]
    [InlineData("For Parents PopUp", typeof(CanvasGroup))]
    [InlineData("Settings Menu Button", typeof(Button))]
    [InlineData("Shop Button", typeof(Button))]
    [InlineData("PopUpBackground", typeof(Image))]
    [InlineData("RoundMask", typeof(SceneObject))]
    [InlineData("Main Menu Canvas", typeof(SceneObject))]
    [InlineData("MainMenuCanvas", typeof(SceneObject))]
    [InlineData("Room_main", typeof(SceneObject))]
    public void The_menu_registers_its_elements_under_the_names_the_screens_use(string name, Type kind)
    {
        EnterRoom();

        // The broker has one lookup per kind, so an element registered as the wrong kind comes
        // back null here.
        object? found = kind == typeof(CanvasGroup) ? MessageBroker.GetCanvasGroup(name)
            : kind == typeof(Button) ? MessageBroker.GetButton(name)
            : kind == typeof(Image) ? MessageBroker.GetImage(name)
            : MessageBroker.GetSceneObject(name);

        Assert.NotNull(found);
    }

    [Fact]
    public void The_shop_button_opens_its_window_out_of_itself_and_the_back_button_puts_it_away_again()
    {
        EnterRoom();
        var shop = Panel("Shop Menu Panel");
        var mask = MessageBroker.GetSceneObject("RoundMask")!;

        // The second round starts from what the first left behind, so a wrong parent or a leftover
        // history entry would show.
        for (var round = 0; round < 2; round++)
        {
            Press("Shop Button");
            Assert.True(shop.SceneObject.ActiveSelf);
            // While open, the window hangs under the round mask; going back must return it to
            // MainMenuCanvas, as checked below.
            Assert.Same(mask.Transform, shop.Transform.Parent);
            host.StepSeconds(1);

            Press("Shop Back Button");
            host.StepSeconds(0.5);
            Assert.False(shop.SceneObject.ActiveSelf);
            Assert.Same(MessageBroker.GetSceneObject("MainMenuCanvas")!.Transform, shop.Transform.Parent);
            Assert.Empty(NavigationHistory.historyStack.Entries);
        }
    }

    [Fact]
    public void The_settings_button_asks_the_grown_ups_first_and_their_answer_opens_the_settings_window()
    {
        EnterRoom();
        var gate = Panel("For Parents PopUp");
        var settings = Panel("Settings Menu Panel");
        var dim = MessageBroker.GetImage("PopUpBackground")!;

        Press("Settings Menu Button");
        host.StepSeconds(0.5);
        Assert.True(gate.SceneObject.ActiveSelf);
        Assert.True(dim.SceneObject.ActiveSelf);
        // The button alone opens only the gate, never the settings.
        Assert.False(settings.SceneObject.ActiveSelf);

        // Sent directly, without working through the gate's question. This one message must close
        // the gate and its dim and open the settings.
        MessageBroker.InvokeStr(ForParentsPopUp.OpenSettingsMessage);
        host.StepSeconds(1);

        Assert.False(gate.SceneObject.ActiveSelf);
        Assert.False(dim.SceneObject.ActiveSelf);
        Assert.True(settings.SceneObject.ActiveSelf);

        Press("Settings Back Button");
        host.StepSeconds(0.5);
        Assert.False(settings.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_comes_up_in_the_saved_language_and_follows_a_change_of_locale()
    {
        // Number 8 must select the locale "el".
        EnterRoom(language: 8);
        var greeting = SceneObject.Find("Greeting")!.GetComponent<Label>()!;

        Assert.Equal("el", Localization.SelectedLocale.Code);
        var greek = Localization.Lookup("Menu", "MenuGreeting");
        // Status and source locale are both checked, so a text borrowed from another locale would
        // not pass as Greek.
        Assert.Equal((LookupStatus.Found, "el"), (greek.Status, greek.From?.Code));
        Assert.Equal(greek.Text, greeting.Text);

        Localization.SelectLocale("cs");

        var czech = Localization.Lookup("Menu", "MenuGreeting");
        Assert.Equal((LookupStatus.Found, "cs"), (czech.Status, czech.From?.Code));
        // No frame is stepped after SelectLocale, so the label has to follow the change at once.
        Assert.Equal(czech.Text, greeting.Text);
        // Were both texts equal, the label check above would pass even without an update.
        Assert.NotEqual(greek.Text, czech.Text);
    }
}
