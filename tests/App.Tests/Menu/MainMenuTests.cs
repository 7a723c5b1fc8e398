/*
 * Checks the main screen of the room scene: the parents' gate, the button sparkles, the section
 * cards' close, the welcome popup and the fact of the day. Each test sets its stored values first,
 * since the scene reads them from the host's store, and then calls EnterRoom and steps the clock.
 * Clicks go through the broker's buttons, except on the gate, where the mouse must press, hold and
 * let go.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.Room;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Menu;

/// <summary>The main screen of the real "Room" scene, after first-run setup, driven by the mouse.</summary>
public sealed class MainMenuTests : IDisposable
{
    readonly HeadlessHost host = new(width: 1920, height: 1080);
    readonly InputDriver pointer;

    public MainMenuTests()
    {
        SceneCatalog.Register(host.Scenes);
        pointer = new InputDriver(host);
        host.Engine.Store.SetInt(StartupSetup.FirstPopUpKey, 1);
    }

    public void Dispose()
    {
        host.StepSeconds(1);
        host.Dispose();
    }

    /// <summary>
    /// Waits only 0.1 s, which the fact test relies on: its fact must be almost new when the timing
    /// starts.
    /// </summary>
    void EnterRoom()
    {
        host.Scenes.LoadNow(RoomScene.Name);
        pointer.Idle(0.1);
    }

    /// <summary>
    /// Fetches a panel from the broker, whether it is open or not; a missing one throws with its
    /// name.
    /// </summary>
    static CanvasGroup Panel(string name) => MessageBroker.GetCanvasGroup(name) ?? throw new InvalidOperationException($"no {name}");

    void OpenGate()
    {
        MessageBroker.GetButton("Settings Menu Button")!.Press();
        pointer.Idle(0.5);
        Assert.True(Panel("For Parents PopUp").SceneObject.ActiveSelf);
    }

    [Fact]
    public void Letting_go_of_the_gate_early_starts_it_over_and_a_full_hold_opens_the_settings()
    {
        EnterRoom();
        var opened = 0;
        MessageBroker.Subscribe(ForParentsPopUp.OpenSettingsMessage, () => opened++);
        OpenGate();
        var gate = SceneObject.Find("Parents Hold Button")!.GetComponent<ForParentsPopUp>()!;
        var settings = Panel("Settings Menu Panel");

        // Two holds of 2 s show that time does not carry over: if it did, the second would bring
        // the slider to about 4, or open the settings.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            pointer.Down("Parents Hold Button");
            pointer.Idle(2.0);
            Assert.InRange(gate.slider!.Value, 1.9f, 2.1f);
            pointer.Up("Parents Hold Button");
            Assert.Equal(0f, gate.currentHoldTime);
            Assert.Equal(0f, gate.slider.Value);
        }
        pointer.Idle(0.5);
        Assert.Equal(0, opened);
        Assert.False(settings.SceneObject.ActiveSelf);

        pointer.Down("Parents Hold Button");
        // Brackets the needed hold: after 2.2 s nothing has opened, and 0.1 s later it has.
        pointer.Idle(2.2);
        Assert.Equal(0, opened);
        pointer.Idle(0.1);

        Assert.Equal(1, opened);
        Assert.True(MainMenu.Instance!.IsOpenedSettings);
        Assert.False(gate.isHold);
        pointer.Idle(1);
        Assert.True(settings.SceneObject.ActiveSelf);
        Assert.False(Panel("For Parents PopUp").SceneObject.ActiveSelf);
        // The button has not been let go since, so a count of 1 a second later shows that one hold
        // sends the message once.
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_play_button_sparkles_on_the_first_menu_start_and_the_shop_button_on_every_later_one()
    {
        EnterRoom();
        Assert.True(MessageBroker.GetImage("Sparkle Background Play")!.SceneObject.ActiveSelf);
        Assert.False(MessageBroker.GetImage("Sparkle Background Shop")!.SceneObject.ActiveSelf);
        Assert.False(SceneObject.Find("Shop Button")!.GetComponent<ButtonPulse>()!.IsPulsing);
        Assert.True(SceneObject.Find("Play Music Button")!.GetComponent<ButtonPulse>()!.IsPulsing);
        // The first start leaves 1 in the store; the loads below share this host and so count as
        // later starts.
        Assert.Equal(1, host.Engine.Store.GetInt(ShopAndPlayButtonSparkles.SparkleKey, 0));

        for (var later = 0; later < 2; later++)
        {
            EnterRoom();
            Assert.False(MessageBroker.GetImage("Sparkle Background Play")!.SceneObject.ActiveSelf);
            Assert.True(MessageBroker.GetImage("Sparkle Background Shop")!.SceneObject.ActiveSelf);
            Assert.True(SceneObject.Find("Shop Button")!.GetComponent<ButtonPulse>()!.IsPulsing);
            Assert.False(SceneObject.Find("Play Music Button")!.GetComponent<ButtonPulse>()!.IsPulsing);
        }
    }

    /// <summary>
    /// Uses both ways to close, the message and the direct call, while the cards are shut.
    /// Positions are compared exactly, so even a slide that ended slightly off would fail.
    /// </summary>
    [Fact]
    public void Closing_the_section_cards_when_they_are_not_open_moves_nothing()
    {
        EnterRoom();
        var elements = MainMenu.Instance!.MenuElements;
        var before = elements.Select(e => e.Position).ToArray();

        MessageBroker.InvokeStr(MainMenu.CardsCloseMessage);
        MainMenu.Instance.HideSections();
        pointer.Idle(1);

        Assert.Equal(before, elements.Select(e => e.Position));
        Assert.False(MessageBroker.GetCanvasGroup("Cards Menu Panel")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_end_of_first_run_setup_brings_the_welcome_popup_whose_button_keeps_the_name()
    {
        // Overrides the 1 set by the constructor, and must come before the scene loads, so that
        // this counts as a first run.
        host.Engine.Store.SetInt(StartupSetup.FirstPopUpKey, 0);
        EnterRoom();
        var welcome = Panel("Lets Get Acquainted PopUp");

        MessageBroker.InvokeStr(MainMenu.FirstPopUpMessage);
        // The popup comes with a delay: absent 0.4 s after the message, there by 0.9 s. The flag
        // is written only once it shows, not when the message arrives.
        pointer.Idle(0.4);
        Assert.False(welcome.SceneObject.ActiveSelf);
        Assert.Equal(0, host.Engine.Store.GetInt(StartupSetup.FirstPopUpKey, 0));
        pointer.Idle(0.5);
        Assert.True(welcome.SceneObject.ActiveSelf);
        Assert.Equal(1, host.Engine.Store.GetInt(StartupSetup.FirstPopUpKey, 0));

        MessageBroker.GetInputField("NamePopUpInputField")!.Text = "Mila";
        MessageBroker.GetButton("AcceptNamePopUpButton")!.Press();
        pointer.Idle(0.5);

        Assert.Equal("Mila", host.Engine.Store.GetString(MainMenu.PlayerNameKey, ""));
        Assert.False(welcome.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fact_shows_with_numbered_emoji_and_stays_for_an_eighth_of_a_second_a_character()
    {
        EnterRoom();
        var label = SceneObject.Find("Interesting Fact")!.GetComponent<Label>()!;
        var first = label.Text;

        Assert.NotEmpty(first);
        Assert.DoesNotMatch(@"<sprite=[^0-9>]", first);
        // Together with the line above: the fact holds at least one emoji tag, and no tag still
        // carries a name.
        Assert.Matches(@"<sprite=\d+>", first);
        Assert.Same(EmojiSheet.Shared, label.SpriteSheet);

        // The fact came up in the first frame; it must still be there just before its time is up.
        pointer.Idle(first.Length * InterestingFacts.SecondsPerCharacter - 0.3);
        // Compares the string object, not its letters, so drawing a new fact counts as a change.
        // At an eighth of a second each, 80 characters last 10 s: the checks then fall about 9.8 s
        // and 10.2 s after loading.
        Assert.Same(first, label.Text);
        pointer.Idle(0.4);
        Assert.NotSame(first, label.Text);
    }
}
