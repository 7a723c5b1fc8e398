/*
 * Drives the running quiz scene from outside: each test builds a QuizStage, presses buttons
 * through its Player or by object name, steps the clock and reads the state of the GuesWhoManager.
 * Nothing moves until the clock is stepped, so the waits are part of each test and must outlast
 * the fade or slide they precede. Where a test needs a stored tip, a shorter animal list or other
 * texts, it hands them to the QuizStage constructor, so they are in place before the quiz is
 * examined.
 */
using Playroom.App.Ar.Quiz;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Quiz.Fixtures;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.GuessWho;

namespace Playroom.App.Tests.Quiz;

using Localization = Playroom.Platform.Localization.Localization;
using Playroom.TestSupport;

/// <summary>The real "GuessWho" scene played through its buttons on the stepped clock.</summary>
public sealed class QuizSceneTests
{
    /// <summary>
    /// Looks the name up in the animals table, so the expected labels follow the session's language
    /// instead of being written into the tests.
    /// </summary>
    static string NameOf(string key) => Localization.Get(QuizTexts.AnimalsTable, key);

    [Fact]
    public void A_visit_shows_each_animal_once_with_its_name_beside_another_animals_then_starts_again_at_the_first()
    {
        using var stage = new QuizStage();
        // The visiting order is taken from the manager before play, because the tests compare
        // against the order this visit really uses.
        var order = stage.Manager.Animals.Select(a => a.Key).ToList();
        var seen = new List<string>();

        for (var k = 0; k < order.Count; k++)
        {
            stage.Player.WaitForButtons();
            var animal = stage.Current;
            seen.Add(animal.Key);
            Assert.Same(animal.SpriteAnimal, stage.Manager.ImageAnimal!.Sprite);
            var (left, right) = stage.Player.Shown;
            Assert.Equal(animal.TrueOnLeft ? left : right, NameOf(animal.Key));
            var wrong = animal.TrueOnLeft ? right : left;
            // The wrong label must be the name of some other animal in the quiz, whichever one was
            // drawn.
            Assert.Contains(order.Where(key => key != animal.Key), key => NameOf(key) == wrong);
            // Right and wrong answers alternate, which shows that either kind moves on to the next
            // animal.
            stage.Player.Answer(right: k % 2 == 0);
        }
        // After the last answer the index wraps to 0; waiting here lets the first animal come back
        // in before it is checked.
        stage.Player.WaitForButtons();

        Assert.Equal(order, seen);
        Assert.Equal(0, stage.Manager.CurrentIndex);
        Assert.Equal(order[0], stage.Current.Key);
        Assert.Same(stage.Current.SpriteAnimal, stage.Manager.ImageAnimal!.Sprite);
        Assert.Equal(1f, stage.Manager.ImageAnimal.Color.A, 3);
    }

    [Fact]
    public void An_answer_fades_the_picture_and_sends_the_buttons_away_and_the_next_animal_comes_in_after_seven_tenths()
    {
        using var stage = new QuizStage();
        stage.Player.WaitForButtons();
        // Buttons accept presses before their slide has ended, so the extra 1.2 seconds let them
        // reach their resting place.
        stage.Host.StepSeconds(1.2);
        var left = (RectTransform)stage.Manager.ButtonLeft!.Transform;
        Assert.Equal(GuesWhoManager.LeftShown, left.AnchoredPosition);
        var first = stage.Current.Key;

        stage.Player.Answer(right: true);
        // Both buttons go dead at once, before the clock moves, so a second press cannot answer
        // the same animal twice.
        Assert.False(stage.Manager.ButtonLeft.Enabled || stage.Manager.ButtonRight!.Enabled);
        // At 0.45 seconds the picture is gone and the buttons are off screen, and the next animal
        // is already current although it cannot be answered yet.
        stage.Host.StepSeconds(0.45);
        Assert.Equal(GuesWhoManager.LeftHidden, left.AnchoredPosition);
        Assert.Equal(0f, stage.Manager.ImageAnimal!.Color.A, 3);
        Assert.NotEqual(first, stage.Current.Key);
        Assert.False(stage.Player.ButtonsReady);

        // This brings the time since the answer to 0.75 seconds, just past the seven tenths; the
        // slide and the fade-in still need the next step to finish.
        stage.Host.StepSeconds(0.3);
        Assert.True(stage.Player.ButtonsReady);
        stage.Host.StepSeconds(1.1);
        Assert.Equal(GuesWhoManager.LeftShown, left.AnchoredPosition);
        Assert.Equal(1f, stage.Manager.ImageAnimal.Color.A, 3);
    }

    [Fact]
    public void The_result_panels_open_alone_over_the_quiz_and_their_controls_put_them_away()
    {
        using var stage = new QuizStage();
        var wins = new[] { stage.Manager.Win_0!, stage.Manager.Win_1!, stage.Manager.Win_2! };
        // Pass the index of the one panel expected to show, or null for none; with null, the
        // comparison with each index is false, so every alpha must be 0. It steps 1.05 seconds
        // itself, to let a fade finish.
        void AssertShowing(int? win)
        {
            stage.Host.StepSeconds(1.05);
            Assert.Equal(win is not null, stage.Manager.ParentWin!.ActiveSelf);
            for (var i = 0; i < wins.Length; i++)
            {
                Assert.Equal(i == win ? 1f : 0f, wins[i].Alpha, 3);
                // Only the panel that shows takes the pointer.
                if (win is not null) Assert.Equal(i == win, wins[i].BlocksRaycasts);
            }
        }

        // The right answer between the two wrong ones does not clear the wrong count, so the panel
        // opens on the third answer.
        stage.Player.Answer(right: false);
        stage.Player.Answer(right: true);
        AssertShowing(null);
        stage.Player.Answer(right: false);
        AssertShowing(0);
        stage.Manager.Win_0!.Transform.Find("Play On Button")!.SceneObject.GetComponent<Button>()!.Press();
        stage.Host.StepSeconds(0.4);
        AssertShowing(null);

        // One right answer was already given before the try-again panel, so seven more make the
        // eighth and open Win_1.
        for (var k = 0; k < 7; k++) stage.Player.Answer(right: true);
        AssertShowing(1);
        var cross = stage.Manager.Win_1!.Transform.Find("Close Button")!.SceneObject.GetComponent<Button>()!;
        cross.Press();
        stage.Host.StepSeconds(0.4);
        AssertShowing(null);
        // The eighth right answer resets only the count of eight; AllTrue goes on to 8 on its way
        // to twenty.
        Assert.Equal((0, 8, 0), (stage.Manager.CountTrueClick, stage.Manager.AllTrue, stage.Manager.CountFalseClick));
    }

    /// <summary>
    /// The rows cover a virtual tip alone, a physical tip alone, both together, where the physical
    /// one wins, and an unknown key, where null stands for the first animal in the quiz's own
    /// order.
    /// </summary>
    [Theory]
    [InlineData("zebra", "", "zebra")]
    [InlineData("", "whale", "whale")]
    [InlineData("zebra", "whale", "whale")]
    [InlineData("unicorn", "", null)]
    public void The_quiz_starts_at_the_animal_of_the_last_tip_and_forgets_it(string virtualKey, string physicKey, string? first)
    {
        using var stage = new QuizStage(store =>
        {
            store.SetString(GuesWhoManager.VitualAnimalKey, virtualKey);
            store.SetString(GuesWhoManager.PhysicAnimalKey, physicKey);
        });
        var store = stage.Host.Engine.Store;

        Assert.Equal(first ?? stage.Manager.Animals[0].Key, stage.Current.Key);
        // The fallback "?" differs from the expected value, so a key missing from the store would
        // fail here as well as one still holding its animal.
        Assert.Equal("", store.GetString(GuesWhoManager.VitualAnimalKey, "?"));
        Assert.Equal("", store.GetString(GuesWhoManager.PhysicAnimalKey, "?"));
        Assert.Same(stage.Current.SpriteAnimal, stage.Manager.ImageAnimal!.Sprite);
        // Its names are on the buttons from the first frame, never another animal's under its picture.
        foreach (var after in new[] { 0.0, 0.15, 0.35 })
        {
            stage.Host.StepSeconds(after == 0 ? 0 : 0.15);
            var (left, right) = stage.Player.Shown;
            Assert.Equal(NameOf(stage.Current.Key), stage.Current.TrueOnLeft ? left : right);
            Assert.Equal((stage.Current.KeyNameLeft, stage.Current.KeyNameRight), (left, right));
        }
    }

    [Theory]
    [InlineData("dino")]
    [InlineData("hedgehog")]
    public void A_tip_on_an_animal_of_neither_animal_pack_does_nothing(string key)
    {
        using var stage = new QuizStage(store => store.SetString(GuesWhoManager.VitualAnimalKey, key));
        stage.Player.WaitForButtons();
        // The seeded key makes this animal the current one, so the tip buttons below act on it and
        // not on whichever came first.
        Assert.Equal(key, stage.Current.Key);

        QuizStage.Press("Tip Virtual Button");
        QuizStage.Press("Tip Physic Button");
        // A full second gives a scene change time to happen, so the checks below would catch one
        // that started late.
        stage.Host.StepSeconds(1);

        Assert.Equal("", stage.Host.Engine.Store.GetString(GuesWhoManager.VitualAnimalKey, ""));
        Assert.Equal("", stage.Host.Engine.Store.GetString(GuesWhoManager.PhysicAnimalKey, ""));
        Assert.False(stage.Manager.ParentLoad!.ActiveSelf);
        Assert.Equal(GuessWhoScene.Name, stage.ActiveScene);
    }

    [Fact]
    public void The_rules_and_the_parents_tip_fade_in_and_their_close_controls_put_them_away()
    {
        using var stage = new QuizStage();
        // Both panels follow the same path, so one loop opens, checks and closes each; the second
        // opens only after the first is inactive.
        foreach (var (button, panel) in new[] { ("How To Play Button", stage.Manager.HowToPlay!), ("Parent Tip Button", stage.Manager.ParentTip!) })
        {
            QuizStage.Press(button);
            stage.Host.StepSeconds(0.55);
            Assert.True(panel.ActiveSelf);
            Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha, 3);

            panel.Transform.Find("Card/Close Button")!.SceneObject.GetComponent<Button>()!.Press();
            // The object is switched off only when the fade-out is over, hence the wait before
            // ActiveSelf is read.
            stage.Host.StepSeconds(0.4);
            Assert.False(panel.ActiveSelf);
        }
    }

    [Fact]
    public void The_menu_button_covers_the_quiz_and_goes_back_to_the_room_which_hears_where_the_child_was()
    {
        using var stage = new QuizStage();
        // The scene's name is stored on entry, before any button is pressed, so the room can read
        // it later.
        Assert.Equal(GuessWhoScene.Name, stage.Host.Engine.Store.GetString(CurrentScenePrefs.LastSceneKey, ""));

        QuizStage.Press("Back To Menu Button");
        // The cover is up straight after the press, while the scene itself changes on the next
        // step.
        Assert.True(stage.Manager.ParentLoad!.ActiveSelf);
        stage.Host.Step();

        Assert.Equal(GuesWhoManager.MenuScene, stage.ActiveScene);
    }

    static void PressBackKey(QuizStage stage)
    {
        // Escape plays the part of the back key and goes through the input driver, so the scene's
        // own key handling is exercised.
        new InputDriver(stage.Host).Key(Playroom.Platform.Input.Key.Escape);
    }

    [Fact]
    public void The_back_key_closes_the_panel_on_top_first_and_then_leaves_the_quiz_for_the_room()
    {
        using var stage = new QuizStage();
        stage.Player.WaitForButtons();
        QuizStage.Press("How To Play Button");
        stage.Host.StepSeconds(0.55);
        var rules = stage.Manager.HowToPlay!;

        // With the rules open, the first press is used up by closing them: no loading cover
        // appears and the scene stays.
        PressBackKey(stage);
        stage.Host.StepSeconds(0.4);
        Assert.False(rules.ActiveSelf);
        Assert.False(stage.Manager.ParentLoad!.ActiveSelf);
        Assert.Equal(GuessWhoScene.Name, stage.ActiveScene);

        // With nothing left on top, the same key now leaves, and one step is enough to reach the
        // room.
        PressBackKey(stage);
        stage.Host.Step();
        Assert.Equal(GuesWhoManager.MenuScene, stage.ActiveScene);
    }

    [Fact]
    public void Two_animals_with_one_name_in_a_language_are_still_told_apart_by_the_button_pressed()
    {
        // A language in which the lion and the tiger are both called "Cat".
        var shipped = Path.Combine(Path.GetTempPath(), "playroom-quiz-" + Guid.NewGuid().ToString("N"));
        // The texts are laid out as l10n, then the language code, then one file per table; the
        // unique folder name keeps parallel runs apart.
        var english = Path.Combine(shipped, "l10n", "en");
        Directory.CreateDirectory(english);
        File.WriteAllText(Path.Combine(english, QuizTexts.AnimalsTable + ".json"), "{ \"lion\": \"Cat\", \"tiger\": \"Cat\" }");
        try
        {
            // Declared inside the try, the stage is disposed before the finally block deletes the
            // folder it was given.
            using var stage = new QuizStage(animals: all => all.Where(a => a.Key is "lion" or "tiger").ToList(), shippedDirectory: shipped);
            stage.Player.WaitForButtons();
            // With equal labels the text cannot tell which answer is right, so the counts below
            // depend on the side pressed.
            Assert.Equal(("Cat", "Cat"), stage.Player.Shown);

            stage.Player.Answer(right: false);
            stage.Player.Answer(right: true);
            stage.Player.Answer(right: false);

            Assert.Equal(1, stage.Manager.AllTrue);
            // The two wrong answers have opened the try-again panel and reset their count.
            stage.Host.StepSeconds(1.05);
            Assert.Equal(1f, stage.Manager.Win_0!.Alpha, 3);
            Assert.Equal(0, stage.Manager.CountFalseClick);
        }
        finally
        {
            Directory.Delete(shipped, recursive: true);
        }
    }

    [Fact]
    public void With_a_single_animal_the_quiz_shows_its_one_name_and_goes_round_without_hanging()
    {
        using var stage = new QuizStage(animals: all => all.Take(1).ToList());
        stage.Player.WaitForButtons();
        var only = stage.Current;
        // Picks the buttons by the side of the true name; the other one has no animal to offer, as
        // no wrong answer can be drawn from a single animal.
        var (right, wrong) = only.TrueOnLeft ? (stage.Manager.ButtonLeft!, stage.Manager.ButtonRight!) : (stage.Manager.ButtonRight!, stage.Manager.ButtonLeft!);
        Assert.True(right.Enabled);
        Assert.False(wrong.Enabled);
        Assert.Equal(NameOf(only.Key), QuizPlayer.LabelOf(right));

        stage.Player.Answer(right: true);
        stage.Player.WaitForButtons();

        // The next index wraps round to the same and only entry, so the very same object is
        // current again.
        Assert.Same(only, stage.Current);
        Assert.Equal(1, stage.Manager.AllTrue);
    }

    [Fact]
    public void With_no_animal_at_all_the_quiz_says_so_and_its_buttons_do_nothing()
    {
        using var stage = new QuizStage(animals: _ => new());
        // The handlers are called directly on the manager, and each must return without throwing
        // when there is no current animal.
        stage.Manager.ClickLeftVariant();
        stage.Manager.ClickTipVirtual();
        stage.Manager.InvokeNextAnimal();
        stage.Host.StepSeconds(1);

        Assert.Equal(GuessWhoScene.Name, stage.ActiveScene);
        Assert.Equal(0, stage.Manager.AllTrue + stage.Manager.CountFalseClick);
    }

    [Fact]
    public void Every_animal_has_its_own_name_in_every_language()
    {
        var missing = new List<string>();
        using var stage = new QuizStage();
        foreach (var locale in Localization.Locales)
            foreach (var animal in QuizAnimals.All)
            {
                var found = LocalizationService.Current.Lookup(QuizTexts.AnimalsTable, animal.Key, locale);
                // A name borrowed from a fallback language counts as missing, so the locale it
                // came from must be the one asked for. Gaps are collected and reported together.
                if (found.Status != LookupStatus.Found || found.From?.Code != locale.Code) missing.Add($"{locale.Code}/{animal.Key}");
            }

        Assert.Empty(missing);
        Assert.True(QuizAnimals.All.Count >= 20);
        Assert.All(QuizAnimals.All, a => Assert.Equal(a.Key, a.Sprite.Name));
        // Distinct keeps the first of each key in order, so the two sequences match only when no
        // key occurs twice.
        Assert.Equal(QuizAnimals.All.Select(a => a.Key), QuizAnimals.All.Select(a => a.Key).Distinct());
    }
}
