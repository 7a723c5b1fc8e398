/*
 * Loads the room scene in a headless host and checks, through simulated clicks and broker
 * messages, which rooms, lists, cards and buttons show and where they stand. The constructor
 * registers the scenes and the stored pop-up flag, then each test calls EnterRoom before it looks
 * anything up by name. A second EnterRoom in a test stands for leaving the room and coming back;
 * Cards.lastRoom and Cards.lastCards carry the choice across that load. The idle time after a
 * click is part of the check, since positions, alphas and active flags are read only once the
 * animations have had time to run.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.Room;
using Playroom.Scenes.Room.Sections;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Menu;

/// <summary>The sections, cards and rooms of the real "Room" scene, driven by the mouse on the stepped clock.</summary>
public sealed class CardsTests : IDisposable
{
    const string Maps = "Maps Section Button";
    const string Russian = "Card Russian Map Button";
    readonly HeadlessHost host = new(width: 1920, height: 1080);
    readonly InputDriver pointer;

    /// <summary>
    /// The scenes must be registered before EnterRoom can load one by name. The flag is set to 1,
    /// the value the store holds once the first pop-up has been shown, so the tests start as on a
    /// later run.
    /// </summary>
    public CardsTests()
    {
        SceneCatalog.Register(host.Scenes);
        pointer = new InputDriver(host);
        host.Engine.Store.SetInt(StartupSetup.FirstPopUpKey, 1);
    }

    public void Dispose()
    {
        // Steps before disposing, because the extra second of frames needs a live host; it gives
        // animations still in flight at the end of a test time to run out.
        host.StepSeconds(1);
        host.Dispose();
    }

    /// <summary>
    /// Loads the scene afresh on every call, so scene objects fetched before it belong to the
    /// earlier load and must be looked up again.
    /// </summary>
    void EnterRoom()
    {
        host.Scenes.LoadNow(RoomScene.Name);
        pointer.Idle(0.5);
    }

    /// <summary>
    /// Finds switched-off objects too, so a test can assert that something is hidden; a missing
    /// name throws with that name instead of failing later on a null.
    /// </summary>
    static SceneObject Named(string name) => SceneObject.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"no {name}");

    /// <summary>
    /// Filters the table's rooms by their own active flag. Comparing the result with a one-element
    /// array proves both that the expected room is on and that the others are off.
    /// </summary>
    static string[] ShownRooms() => CardTable.Rooms.Where(r => Named(r).ActiveSelf).ToArray();

    /// <summary>How much of the greeting and the fact of the day shows.</summary>
    static float Headline() => Named("Main Screen Headline").GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Looks the object up at each call, so positions from before and after a reload can be
    /// compared by name.
    /// </summary>
    static Vector3 At(string name) => Named(name).Transform.Position;

    /// <summary>
    /// Waits 0.6 s for the section menu to open before pressing the section, then 1.5 s for the
    /// sections to finish flying and the cards to appear. A press during either movement may be
    /// ignored.
    /// </summary>
    void OpenSection(string section)
    {
        pointer.Click("Sections Button");
        pointer.Idle(0.6);
        pointer.Click(section);
        pointer.Idle(1.5);
    }

    [Fact]
    public void A_restored_room_hides_the_sparkle_with_its_button_leaves_the_menu_in_place_and_back_brings_only_the_chosen_sparkle()
    {
        EnterRoom(); // the first start: the play button sparkles; every later one, the shop button
        EnterRoom();
        OpenSection(Maps);
        pointer.Click(Russian);
        pointer.Idle(1);
        // Taken a second after the card press, when the buttons have come to rest; the reload
        // below must put them at exactly these places without any click.
        var backAt = At("Back Main Menu Button");
        var sectionsAt = At("Sections Button");

        EnterRoom();
        pointer.Idle(1);

        Assert.Equal(new[] { CardTable.BalloonRoom }, ShownRooms());
        Assert.False(Named("Shop Button").ActiveSelf);
        Assert.False(Named("Sparkle Background Shop").ActiveSelf);
        Assert.False(Named("Sparkle Background Play").ActiveSelf);
        Assert.Equal(backAt, At("Back Main Menu Button"));
        Assert.Equal(sectionsAt, At("Sections Button"));

        pointer.Click("Back Main Menu Button");
        pointer.Idle(1);
        Assert.True(Named("Shop Button").ActiveSelf);
        Assert.True(Named("Sparkle Background Shop").ActiveSelf);
        Assert.False(Named("Sparkle Background Play").ActiveSelf);
    }

    /// <summary>
    /// Goes through ShowSections directly, with no section clicked, so the puzzle section has to
    /// select itself: its card list and the fake back button must be on after the wait.
    /// </summary>
    [Fact]
    public void Opening_the_sections_straight_to_the_puzzles_brings_the_puzzle_cards_in()
    {
        EnterRoom();

        MainMenu.Instance!.ShowSections(isFastOpenPuzzle: true);
        pointer.Idle(1.5);

        Assert.True(Named(CardsMenu.PanelName).ActiveSelf);
        Assert.True(Named(RoomElements.Buttons.PuzzleButtonSelected + " Cards").ActiveSelf);
        Assert.True(Named(SelectCardButton.FakeBackName).ActiveSelf);
    }

    [Fact]
    public void A_card_opens_its_room_and_list_which_come_back_after_a_return_until_back_clears_them()
    {
        EnterRoom();
        Assert.Equal(new[] { CardTable.MainRoom }, ShownRooms());
        Assert.True(Named("Main Sections Scroll View").ActiveSelf);
        Assert.Equal(1f, Headline());

        OpenSection(Maps);
        Assert.True(Named("Fake Back Cards Button").ActiveSelf);
        Assert.Equal(0f, Headline());
        // The open section fades the title out, and its ribbon goes with it.
        Assert.Equal(0f, Named("Title Ribbon").GetComponent<Image>()!.Color.A);
        pointer.Click(Russian);
        pointer.Idle(1);

        Assert.Equal(new[] { CardTable.BalloonRoom }, ShownRooms());
        Assert.True(Named(CardTable.MapRussian).ActiveSelf);
        Assert.False(Named("Main Sections Scroll View").ActiveSelf);
        Assert.False(Named(CardsMenu.PanelName).ActiveSelf);
        Assert.True(Named("Back Main Menu Button").ActiveSelf);
        Assert.False(Named("Settings Menu Button").ActiveSelf);
        // The room's list is the screen now: no greeting or fact over the room.
        Assert.Equal(0f, Headline());

        // Coming back from an experience: the same room and list, with the cards menu shut.
        EnterRoom();
        Assert.Equal(new[] { CardTable.BalloonRoom }, ShownRooms());
        Assert.True(Named(CardTable.MapRussian).ActiveSelf);
        Assert.False(Named(CardsMenu.PanelName).ActiveSelf);
        Assert.Equal(0f, Headline());

        pointer.Click("Back Main Menu Button");
        pointer.Idle(1);
        Assert.Equal(new[] { CardTable.MainRoom }, ShownRooms());
        Assert.False(Named(CardTable.MapRussian).ActiveSelf);
        Assert.True(Named("Settings Menu Button").ActiveSelf);
        Assert.Equal(1f, Headline());
        // Back must also forget the remembered room and list, otherwise the load that follows
        // would restore the balloon room instead of the main one.
        Assert.Null(Cards.lastRoom);
        Assert.Null(Cards.lastCards);

        EnterRoom();
        Assert.Equal(new[] { CardTable.MainRoom }, ShownRooms());
    }

    [Fact]
    public void A_pressed_section_flies_to_its_spot_the_others_fly_off_and_back_brings_all_home()
    {
        EnterRoom();
        pointer.Click("Sections Button");
        pointer.Idle(0.6);
        var sections = CardsMenuData.Sections.Select(s => s.Name).ToArray();
        // Home places are read once the menu has opened and before any section is pressed; both
        // the fly-off distance and the return are measured against them.
        var home = sections.ToDictionary(s => s, At);

        pointer.Click(Maps);
        pointer.Idle(1.5);
        var target = At(SelectCardButton.TargetName);
        Assert.True(Vector3.Distance(target, At(Maps)) < 1f);
        Assert.Equal(SelectCardButton.SelectedScale, Named(Maps).Transform.LocalScale.X, 3);
        var mapsIndex = Array.IndexOf(sections, Maps);
        for (var i = 0; i < sections.Length; i++)
        {
            if (i == mapsIndex) continue;
            var shift = At(sections[i]).X - home[sections[i]].X;
            // The side depends on the order in CardsMenuData.Sections: later ones leave to the
            // right, earlier ones to the left, by two screen widths. On a screen 1920 wide that is
            // a shift of 3840 or -3840, compared to one decimal.
            Assert.Equal(i > mapsIndex ? 2f * Screen.Width : -2f * Screen.Width, shift, 1);
        }
        Assert.True(Named(Russian).ActiveInHierarchy);
        Assert.Equal(1f, Named(Russian).GetComponent<CanvasGroup>()!.Alpha, 3);

        pointer.Click("Fake Back Cards Button");
        pointer.Idle(1.5);
        foreach (var s in sections) Assert.True(Vector3.Distance(home[s], At(s)) < 1f, s);
        Assert.Equal(1f, Named(Maps).Transform.LocalScale.X, 3);
        Assert.False(Named(Russian).ActiveInHierarchy);
        Assert.True(Named("Cards Back Button").ActiveSelf);
    }

    [Fact]
    public void A_wide_card_narrows_once_however_often_its_section_opens()
    {
        EnterRoom();
        pointer.Click("Sections Button");
        pointer.Idle(0.6);
        var card = (RectTransform)Named(Russian).Transform;
        Assert.Equal(1200f, card.SizeDelta.X);
        // Two visits without a reload show that the narrowing does not add up: 1200 becomes 950,
        // and taking off another 250 on the second visit would give 700.
        for (var visit = 0; visit < 2; visit++)
        {
            pointer.Click(Maps);
            pointer.Idle(1.5);
            Assert.Equal(950f, card.SizeDelta.X);
            pointer.Click("Fake Back Cards Button");
            pointer.Idle(1.5);
        }

        // Pressed, a card keeps the width its section gave it.
        pointer.Click(CardsMenuData.GlobeSection);
        pointer.Idle(1.5);
        pointer.Click(CardsMenuData.FakeGlobeCard);
        pointer.Idle(1);
        Assert.Equal(950f, ((RectTransform)Named(CardsMenuData.FakeGlobeCard).Transform).SizeDelta.X);
    }

    [Fact]
    public void Presses_while_the_sections_fly_home_are_ignored_by_every_section()
    {
        EnterRoom();
        pointer.Click("Sections Button");
        pointer.Idle(0.6);
        pointer.Click(Maps);
        pointer.Idle(1.5);
        pointer.Click("Fake Back Cards Button");
        // Only 0.1 s into the flight home, so the sections are still moving when the next message
        // arrives.
        pointer.Idle(0.1);

        // The globe section is still flying in; a press sent now must not start a second selection.
        var globe = Named(CardsMenuData.GlobeSection).GetComponent<SelectCardButton>()!;
        // Sends the selection message through the broker rather than by mouse, so it reaches the
        // subscribers wherever the moving button happens to be.
        MessageBroker.Invoke(globe);
        pointer.Idle(1.5);
        foreach (var s in CardsMenuData.Sections)
            Assert.False(Named(s.Name).GetComponent<SelectCardButton>()!.active, s.Name);
        Assert.False(Named(CardsMenuData.GlobeSection + " Cards").ActiveSelf);
    }

    /// <summary>
    /// Sends the go-home message with no section selected. Sections that never flew off must keep
    /// the places the open menu gave them, to within one unit.
    /// </summary>
    [Fact]
    public void Sections_that_never_moved_stay_put_when_the_menu_brings_them_home()
    {
        EnterRoom();
        pointer.Click("Sections Button");
        pointer.Idle(0.6);
        var before = CardsMenuData.Sections.ToDictionary(s => s.Name, s => At(s.Name));
        MessageBroker.InvokeStr(Cards.GoToNormalMessage);
        pointer.Idle(1);
        foreach (var (name, at) in before) Assert.True(Vector3.Distance(at, At(name)) < 1f, name);
    }

    [Fact]
    public void A_section_re_enabled_answers_one_press_once()
    {
        EnterRoom();
        pointer.Click("Sections Button");
        pointer.Idle(0.6);
        var maps = Named(Maps);
        // Switching the object off and on runs its disable and enable steps again; a click
        // listener added twice would make the single press below send two messages.
        maps.SetActive(false);
        maps.SetActive(true);
        var sends = 0;
        MessageBroker.Subscribe<SelectCardButton>(_ => sends++);
        maps.GetComponent<Button>()!.Press();
        Assert.Equal(1, sends);
    }

    [Fact]
    public void In_serbian_the_vr_section_hides_itself()
    {
        // Set before the room loads, so the section already meets Serbian when it comes up. The
        // maps section is checked as well, to show that the menu itself is open.
        Language.CurrentLangauge = Languages.Serbian;
        EnterRoom();
        pointer.Click("Sections Button");
        pointer.Idle(0.6);
        Assert.False(Named(CardsMenuData.VRSection).ActiveSelf);
        Assert.True(Named(Maps).ActiveSelf);
    }

    [Fact]
    public void Every_card_room_and_list_of_the_table_is_in_the_room()
    {
        EnterRoom();
        foreach (var entry in CardTable.Entries)
        {
            Assert.NotNull(MessageBroker.GetButton(entry.Button));
            // Room and List are read as non-null only for cards that open a room; for the other
            // actions the button alone is checked.
            if (entry.Action != CardAction.OpenRoom) continue;
            Assert.NotNull(MessageBroker.GetSceneObject(entry.Room!));
            Assert.NotNull(MessageBroker.GetSceneObject(entry.List!));
        }
        // Both sides are sorted, so order does not matter, but a list that no card opens, one
        // missing from Lists or one entered there twice fails the comparison.
        Assert.Equal(CardTable.Lists.OrderBy(l => l), CardTable.Entries.Where(e => e.List is not null).Select(e => e.List!).Distinct().OrderBy(l => l));
    }
}
