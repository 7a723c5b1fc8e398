/*
 * Drives the ship's slide board through a trip's stages and checks the text, the three buttons,
 * the voice and the stage that follows. A test opens a SlidesStage at a chosen stage, presses
 * buttons with Use or ClickOK, lets time pass with Trip.Seconds, then reads the board and
 * Setup_SpaceShip.Data. That data, the button signals and the stage event are reached through
 * static members, so the order of steps matters: data is filled in before the OK or the signal
 * that makes the board look at it. Some tests set CountTxt to jump to a slide instead of paging
 * there.
 */
using System.Numerics;
using Playroom.App.Tests.Vr.Fixtures;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Audio;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using static Playroom.App.Tests.Vr.Fixtures.SlidesStage;

namespace Playroom.App.Tests.Vr;

public sealed class SlidesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a stage is not carried from one case to
    /// the next.
    /// </summary>
    SlidesStage s = null!;

    /// <summary>
    /// The null check is needed because the slide count test never assigns a stage.
    /// </summary>
    public void Dispose() => s?.Dispose();

    /// <summary>
    /// Fills the given array in place and raises nothing, so a test that needs the board to react
    /// must raise the completion signal or press OK afterwards.
    /// </summary>
    static void AllTrue(bool[] cells) => Array.Fill(cells, true);

    [Fact]
    public void The_stages_have_3_1_4_6_4_4_and_1_slides_and_every_text_is_in_every_language()
    {
        // GetValues returns the stages in order of their numeric value, so the expected counts
        // follow that order. They add up to 23, while 25 distinct keys are expected below: at
        // least two texts exist beyond one per slide.
        var counts = Enum.GetValues<stage_SpaceShip>().Select(SlideTable.CountOf);
        Assert.Equal([3, 1, 4, 6, 4, 4, 1], counts);
        Assert.Equal(25, SlideTable.AllTextKeys().Distinct().Count());
        // This test opens no stage, so it brings its own host and keeps it alive for the lookups.
        using var host = new Playroom.Platform.Hosting.HeadlessHost();
        foreach (var locale in Localization.Locales)
        {
            Localization.SelectLocale(locale.Code);
            foreach (var key in SlideTable.AllTextKeys())
                Assert.True(Localization.Lookup(SlideTable.TextTable, key).Status == LookupStatus.Found, $"{locale.Code} lacks {key}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void First_stage_next_next_ok_brings_up_the_engine_whose_start_moves_on_four_seconds_later(bool isVr)
    {
        s = new SlidesStage(isVr, stage_SpaceShip.StartEngine);
        // Waiting 0.6 seconds lets the button fades finish; before that a button still fading in
        // is not usable.
        s.Trip.Seconds(0.6);
        Assert.Equal("txt_start_0", s.Text.Text);
        // The string lists Prev, OK, Next. The first slide has only Next, a middle one Prev and
        // Next, and the last one Prev and OK.
        Assert.Equal("Off(x) Off(x) On", s.Buttons);

        s.Use(NextAt);
        s.Trip.Seconds(0.6);
        Assert.Equal("txt_start_1", s.Text.Text);
        Assert.Equal("On Off(x) On", s.Buttons);
        s.Use(NextAt);
        s.Trip.Seconds(0.6);
        Assert.Equal("On On Off(x)", s.Buttons);
        // Going back one slide and forward again shows that paging works both ways before OK is
        // pressed on the last slide.
        s.Use(PrevAt);
        s.Trip.Seconds(0.6);
        Assert.Equal("txt_start_1", s.Text.Text);
        s.Use(NextAt);
        s.Trip.Seconds(0.6);

        // The engine appears and the text goes in the same step as the press, while the buttons
        // need their fade before they read as disabled.
        s.Use(OkAt);
        Assert.True(s.Engine.SceneObject.ActiveSelf);
        Assert.Equal("", s.Text.Text);
        s.Trip.Seconds(0.6);
        Assert.Equal("Disable(x) Disable(x) Disable(x)", s.Buttons);

        var stages = new List<stage_SpaceShip>();
        // Notes the stage at the moment of the event, so the list shows both how often it was
        // raised and what the data already held.
        void Heard() => stages.Add(Setup_SpaceShip.Data.Stage);
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when an assertion fails.
        Data_SpaceShip.onSwitchStage += Heard;
        try
        {
            s.Use(EngineAt);
            Assert.False(s.Engine.SceneObject.ActiveSelf);
            Assert.True(s.Slider.ActiveSelf);
            // 3.5 seconds is still short of the four-second start; the next 0.6 brings the total
            // to 4.1 and past it.
            s.Trip.Seconds(3.5);
            Assert.Empty(stages);
            s.Trip.Seconds(0.6);
            Assert.Equal([stage_SpaceShip.GoToPlanet], stages);
            Assert.False(s.Slider.ActiveSelf);
            Assert.Equal("txt_goToPlanet_0", s.Text.Text);
        }
        finally
        {
            Data_SpaceShip.onSwitchStage -= Heard;
        }
    }

    [Fact]
    public void Each_text_is_read_out_as_it_shows_cutting_off_the_one_before_and_the_reading_stops_when_the_board_empties()
    {
        s = new SlidesStage(isVr: false, stage_SpaceShip.StartEngine);
        var voice = s.Board.SceneObject.AddComponent<AudioSource>();
        s.Board.voice = voice;
        // The second slide has no clip in the pack: the first one's reading must not run on over it.
        s.Board.narration = key => key == "txt_start_1" ? null : AudioClip.Create(key, 22050 * 10, 1, 22050);
        // The board showed its first slide before it had a voice or narration, so the stage is
        // opened again to have it read. Each clip holds 22050 * 10 samples at 22050 per second,
        // which is ten seconds, so silence after the short waits below comes from the board and
        // not from a clip running out.
        s.Board.SwitchStage();
        Assert.Equal(("txt_start_0", true), (voice.Clip?.Name, voice.IsPlaying));

        s.Trip.Seconds(0.6);
        s.Use(NextAt);
        Assert.Equal("txt_start_1", s.Text.Text);
        Assert.False(voice.IsPlaying);
        s.Trip.Seconds(0.6);
        s.Use(NextAt);
        Assert.Equal(("txt_start_2", true), (voice.Clip?.Name, voice.IsPlaying));

        // OK empties the board while the third clip has most of its ten seconds left, so the
        // reading has to be stopped.
        s.Use(OkAt);
        Assert.Equal("", s.Text.Text);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Next_is_usable_once_its_fade_in_ends_and_ok_at_once()
    {
        s = new SlidesStage(false, stage_SpaceShip.ArrangementPlanet);
        s.Trip.Seconds(0.6);
        s.Use(NextAt);
        // No time is stepped between the press and these two checks: OK answers at once, while
        // Prev has only begun its fade.
        Assert.True(s.Ok.IsUsable);
        Assert.False(s.Prev.IsUsable);
        // Prev is still unusable after 0.4 seconds and usable after 0.4 + 0.2 = 0.6, so its fade
        // ends between the two.
        s.Trip.Seconds(0.4);
        Assert.False(s.Prev.IsUsable);
        s.Trip.Seconds(0.2);
        Assert.True(s.Prev.IsUsable);
    }

    [Fact]
    public void A_button_hidden_while_it_fades_in_never_becomes_usable()
    {
        s = new SlidesStage(false, stage_SpaceShip.ArrangementPlanet);
        s.Trip.Seconds(0.6);
        s.Use(NextAt);
        // OK now: the arrangement is not done, so the three buttons go while Prev is still fading in.
        s.Use(OkAt);
        // One second is longer than the fade-in, so an end-of-fade step left running would have
        // made Prev usable by now.
        s.Trip.Seconds(1);
        Assert.Equal("Disable(x) Disable(x) Disable(x)", s.Buttons);
        Assert.Equal("txt_arrPlanet_1", s.Text.Text);
    }

    [Fact]
    public void Planet_arrangement_ok_waits_for_all_eight_and_the_last_placement_brings_next_back()
    {
        s = new SlidesStage(false, stage_SpaceShip.ArrangementPlanet);
        Assert.True(s.Board.effect_table!.Emitter.Emitting);
        s.Trip.Seconds(0.6);
        s.Use(NextAt);
        s.Trip.Seconds(0.6);
        // No planet has been placed yet, so OK must leave the stage as it is.
        s.Use(OkAt);
        Assert.Equal(stage_SpaceShip.ArrangementPlanet, Setup_SpaceShip.Data.Stage);

        // The array is filled before the signal is raised, so the planets already count as placed
        // when the board reacts and when OK is pressed later.
        AllTrue(Setup_SpaceShip.Data.PlanetInShip);
        state_planet_Arrangement_finish.onCompletePlanet.Raise();
        s.Trip.Seconds(0.6);
        Assert.Equal("txt_arrPlanet_2", s.Text.Text);
        // Only Next returns, although this is the third slide: the player cannot page back to the
        // slides before the arrangement.
        Assert.Equal("Off(x) Off(x) On", s.Buttons);
        s.Use(NextAt);
        s.Trip.Seconds(0.6);
        s.Use(OkAt);
        Assert.Equal(stage_SpaceShip.GoToMoon, Setup_SpaceShip.Data.Stage);
        Assert.Equal("txt_goToMoon_0", s.Text.Text);
    }

    [Fact]
    public void Moon_stage_ok_before_the_moon_says_choose_the_earth_and_after_it_moves_to_the_galaxies()
    {
        s = new SlidesStage(false, stage_SpaceShip.GoToMoon);
        // Jumps to the fourth slide, counted from zero, where OK can be pressed.
        s.Board.CountTxt = 3;
        s.Trip.Seconds(0.6);
        s.Use(OkAt);
        Assert.Equal(SlideTable.GoToMoon_ChooseEarth, s.Text.Text);
        s.Trip.Seconds(0.6);
        Assert.Equal("Disable(x) Disable(x) Disable(x)", s.Buttons);

        // Stands for the end of the flight: the board changes its text and marks the moon as ready
        // to fly to.
        state_planet_goToMoon.onEndOfWarp.Raise();
        Assert.Equal(SlideTable.GoToMoon_ToMoon, s.Text.Text);
        Assert.True(CanvasSlides.readyToGoToMoon);

        Setup_SpaceShip.Data.PlanetOutSpace[(int)tag_planet.MOON] = true;
        // With the moon marked as visited, opening the same stage again starts at slide 4 instead
        // of slide 0.
        s.Board.SwitchStage();
        Assert.Equal("txt_goToMoon_4", s.Text.Text);
        // Index 5 is the last of this stage's six slides, and OK there moves the trip on.
        s.Board.CountTxt = 5;
        s.Trip.Seconds(0.6);
        s.Use(OkAt);
        Assert.Equal(stage_SpaceShip.GoToUniverse, Setup_SpaceShip.Data.Stage);
        Assert.Equal("txt_goToUni_0", s.Text.Text);
    }

    [Fact]
    public void Galaxy_stage_ok_shows_the_photo_reminder_until_all_eight_are_photographed()
    {
        s = new SlidesStage(false, stage_SpaceShip.GoToUniverse);
        // Stopped by hand first, so the check after OK shows that the reminder does not start the
        // effect again.
        s.Board.effect_table!.Stop();
        s.Board.ClickOK();
        Assert.False(s.Board.effect_table.Emitter.Emitting);
        Assert.Equal("txt_goToUni_2", s.Text.Text);
        AllTrue(Setup_SpaceShip.Data.UniverseOutSpace);
        s.Board.ClickOK();
        // With all photographs taken OK only clears the board; the stage stays where it is.
        Assert.Equal("", s.Text.Text);
        Assert.Equal(stage_SpaceShip.GoToUniverse, Setup_SpaceShip.Data.Stage);
    }

    [Theory]
    [InlineData(stage_SpaceShip.GoToPlanet, false, "txt_goToPlanet_0")]
    [InlineData(stage_SpaceShip.GoToPlanet, true, "")]
    [InlineData(stage_SpaceShip.GoToUniverse, true, "")]
    [InlineData(stage_SpaceShip.ArrangementUniverse, false, "txt_arrUni_0")]
    [InlineData(stage_SpaceShip.AllDone, false, "txt_allDone_0")]
    public void The_board_opens_each_stage_on_its_first_slide_or_empty_once_a_destination_is_chosen(stage_SpaceShip stage, bool chosen, string shown)
    {
        s = new SlidesStage(true, stage, d =>
        {
            if (!chosen) return;
            // Both destinations are set whatever the stage, so one callback serves the planet row
            // and the galaxy row.
            d.currentPlanetOutSpace = tag_planet.MARS;
            d.currentUniverseOutSpace = tag_universe.Andromeda;
        });
        Assert.Equal(shown, s.Text.Text);
        // The planet stage's one slide comes only with the stage: paging cannot bring it back.
        if (stage != stage_SpaceShip.GoToPlanet) return;
        s.Board.CountTxt = 0;
        Assert.Equal(shown, s.Text.Text);
    }

    [Fact]
    public void The_last_photo_placement_ends_the_trip_on_ok()
    {
        s = new SlidesStage(false, stage_SpaceShip.ArrangementUniverse);
        AllTrue(Setup_SpaceShip.Data.UniverseInShip);
        // The signal alone takes the board from slide 0 to slide 2, without any paging.
        state_holderPhoto_Empty.onCompletePhotos.Raise();
        Assert.Equal("txt_arrUni_2", s.Text.Text);
        s.Board.ClickOK();
        Assert.Equal(stage_SpaceShip.AllDone, Setup_SpaceShip.Data.Stage);
        Assert.Equal("txt_allDone_0", s.Text.Text);
    }

    [Fact]
    public void A_board_switched_off_and_on_again_follows_the_trip_again()
    {
        s = new SlidesStage(false, stage_SpaceShip.ArrangementPlanet);
        s.BoardParent.SetActive(false);
        s.Trip.Frame();
        // The stage changes while the board is off, so the board has to catch up when it is
        // switched on.
        Setup_SpaceShip.Data.Stage = stage_SpaceShip.GoToMoon;
        s.BoardParent.SetActive(true);
        s.Trip.Frame();
        Assert.Equal("txt_goToMoon_0", s.Text.Text);
        // No frame is stepped before the check: a board that listens again changes its text within
        // this assignment.
        Setup_SpaceShip.Data.Stage = stage_SpaceShip.ArrangementUniverse;
        Assert.Equal("txt_arrUni_0", s.Text.Text);
        s.Board.ClickOK();
        // Exactly one listener remains; a second one would mean that switching the board on had
        // subscribed it twice.
        Assert.Equal(1, bttn_OK.onClick.Count);
    }

    // Listens to OK from its creation, as the planets and holders do.
    sealed class OkWatcher : Behaviour
    {
        public readonly List<stage_SpaceShip> Seen = new();
        protected override void Awake() => bttn_OK.onClick.Subscribe(Heard);
        /// <summary>
        /// The signal is static, so the watcher must leave it or it would still be called after its
        /// scene is gone.
        /// </summary>
        protected override void OnDisable() => bttn_OK.onClick.Unsubscribe(Heard);
        void Heard() => Seen.Add(Setup_SpaceShip.Data.Stage);
    }

    [Fact]
    public void Objects_that_check_their_task_on_ok_hear_it_before_the_board_moves_the_stage()
    {
        OkWatcher watcher = null!;
        s = new SlidesStage(false, stage_SpaceShip.ArrangementPlanet, d => AllTrue(d.PlanetInShip),
            before: () => watcher = SceneObject.Create("Planet").AddComponent<OkWatcher>());
        // Slide 1 offers OK, and since the planets were filled in beforehand this press is the one
        // that moves the stage.
        s.Board.CountTxt = 1;
        s.Trip.Seconds(0.6);
        s.Use(OkAt);
        // Had the board moved the stage first, the watcher would have noted GoToMoon here.
        Assert.Equal([stage_SpaceShip.ArrangementPlanet], watcher.Seen);
        Assert.Equal(stage_SpaceShip.GoToMoon, Setup_SpaceShip.Data.Stage);
    }
}
