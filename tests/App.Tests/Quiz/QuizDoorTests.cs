/*
 * Tests the way into the animal quiz and back, using the app's own scenes and packs from the
 * content server. The door opens the quiz when both animal packs are cached and otherwise shows a
 * window that offers to download them. A tip saves the current animal's key, opens its pack scene,
 * and the next quiz reads the key, starts there and empties it. Tests that use a tip load the boot
 * scene first, since the first boot clears saved tips and the later pass through boot must not.
 */
using Playroom.App.Shell.Launch;
using Playroom.Scenes.Boot;
using Playroom.App.Ar.Quiz;
using Playroom.App.Content;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.App.Tests.Quiz.Fixtures;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.GuessWho;
using Playroom.Scenes.Packs;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Quiz;

/// <summary>The quiz's door in the real room, its packs from the real content server, and a tip's way round.</summary>
public sealed class QuizDoorTests : RoomContentTest
{
    string ActiveScene => SceneLoader.Active?.Name ?? "";
    /// <summary>
    /// Looked up on each use because the door lives with the room: its Instance is null once the
    /// quiz has opened.
    /// </summary>
    static GuesWhoCheckBundles Door => GuesWhoCheckBundles.Instance ?? throw new InvalidOperationException("no quiz door");
    static SceneObject Window => Door.WindowNeedFiles!;

    protected override void RegisterScenes(SceneSystem scenes)
    {
        // The build list of the app, boot and menu first: a pack scene goes back to the menu through both.
        scenes.Register(new SceneDefinition(BootScene.Name, BootScene.Build));
        scenes.Register(new SceneDefinition(RoomScene.Name, RoomScene.Build));
        // Here Start does no more than create the kept bundle provider.
        scenes.Register(new SceneDefinition("Start", _ => AssetBundleProvider.CreateKept()));
        scenes.Register(new SceneDefinition(GuessWhoScene.Name, GuessWhoScene.Build));
        PackScene.RegisterAll(scenes);
    }

    /// <summary>
    /// The paddings differ by more than a million bytes, so a row showing the other pack's size can
    /// be noticed.
    /// </summary>
    void PublishAnimalPacks()
    {
        Publish(BundleTypes.NatureWorld, padding: 1_300_000);
        Publish(BundleTypes.OceanAnimals, padding: 2_400_000);
    }

    /// <summary>What a pack's row in the window says: its size, or that it is in.</summary>
    static string RowOf(BundleTypes kind)
    {
        var row = Window.Transform.Find($"Card/{kind} Row")!;
        var size = row.Find("Pack Size")!.SceneObject;
        // One of two labels is showing: the size while the pack is still to be fetched, the ready
        // text once it is in.
        return size.ActiveSelf ? TextOf(size) : TextOf(row.Find("Pack Ready")!.SceneObject);
    }

    /// <summary>
    /// Works from the room with both packs cached; otherwise the door shows its window and the wait
    /// fails after five seconds. The extra step lets the new scene run a frame before its manager
    /// is looked up.
    /// </summary>
    void OpenQuiz()
    {
        Door.CheckBundlesAndLoadGame();
        Assert.True(Host.StepUntil(() => ActiveScene == GuessWhoScene.Name, 5), "the quiz did not open");
        Host.Step();
    }

    [Fact]
    public void Without_its_packs_the_door_asks_for_both_and_its_download_fetches_land_then_ocean_but_opens_nothing()
    {
        PublishAnimalPacks();
        EnterRoom();

        Door.CheckBundlesAndLoadGame();
        Host.StepFrames(3);
        Assert.True(Window.ActiveSelf);
        Assert.Equal(RoomScene.Name, ActiveScene);
        Assert.Equal($"{AssetBundles.GetBundleDownloadSize(BundleTypes.NatureWorld).Size} MB", RowOf(BundleTypes.NatureWorld));
        Assert.Equal($"{AssetBundles.GetBundleDownloadSize(BundleTypes.OceanAnimals).Size} MB", RowOf(BundleTypes.OceanAnimals));

        Server.Requests.Clear();
        Press("Download Quiz Packs Button");
        Assert.False(Window.ActiveSelf);
        // Ocean is fetched second, so having it with no download running means that both are done.
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.OceanAnimals, out _) && !AssetBundles.IsDownloading, 20));
        // Leaves time for the quiz to open by itself, which it must not do: the child has to knock
        // again.
        Host.StepSeconds(1);

        Assert.Equal(["NatureWorld", "OceanAnimals"], FetchedPacks());
        Assert.Equal(RoomScene.Name, ActiveScene);
        OpenQuiz();
        Assert.Equal(GuessWhoScene.Name, ActiveScene);
    }

    [Fact]
    public void With_the_land_pack_in_only_the_ocean_pack_is_asked_for_and_fetched()
    {
        PublishAnimalPacks();
        EnterRoom();
        // Caches the land pack ahead of the knock, so the window shows it as downloaded and its
        // button must leave it out.
        RunQueue(BundleTypes.NatureWorld);

        Door.CheckBundlesAndLoadGame();
        Host.StepFrames(3);
        Assert.True(Window.ActiveSelf);
        Assert.Equal("✓ downloaded", RowOf(BundleTypes.NatureWorld));

        Server.Requests.Clear();
        Press("Download Quiz Packs Button");
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.OceanAnimals, out _) && !AssetBundles.IsDownloading, 20));

        Assert.Equal(["OceanAnimals"], FetchedPacks());
        Assert.Equal(RoomScene.Name, ActiveScene);
    }

    [Fact]
    public void The_windows_close_button_puts_it_away_and_a_later_knock_with_both_packs_in_opens_the_quiz()
    {
        PublishAnimalPacks();
        EnterRoom();
        Door.CheckBundlesAndLoadGame();
        Host.StepFrames(3);

        Window.Transform.Find("Card/Close Button")!.SceneObject.GetComponent<Button>()!.Press();
        Assert.False(Window.ActiveSelf);
        // The packs arrive through the queue and not through the window, so the second knock must
        // check the cache afresh.
        RunQueue(BundleTypes.NatureWorld, BundleTypes.OceanAnimals);

        OpenQuiz();
        Assert.Null(GuesWhoCheckBundles.Instance);
    }

    [Fact]
    public void A_tip_opens_the_animals_pack_scene_and_the_next_quiz_starts_at_that_animal()
    {
        PublishAnimalPacks();
        // The app's first boot, which forgets tips from an earlier run; the way back must not.
        Host.Scenes.LoadNow(BootScene.Name);
        Host.Step();
        EnterRoom();
        RunQueue(BundleTypes.NatureWorld, BundleTypes.OceanAnimals);
        OpenQuiz();
        var play = new QuizPlayer(Host, SceneObject.FindObjectOfType<GuesWhoManager>()!);
        // The order is shuffled: play on to the first animal whose pack is one of the two.
        play.WaitForButtons();
        while (play.Current.TypeByndle is not (BundleTypes.NatureWorld or BundleTypes.OceanAnimals)) play.Answer(right: true);
        // The last answer moves on to another animal, and the tip must not be pressed before that
        // animal's buttons are in.
        play.WaitForButtons();
        var tipped = play.Current;

        Press("Tip Physic Button");

        // Each kind of tip has its own key, and the one that was not used must stay empty.
        Assert.Equal(tipped.Key, Store.GetString(GuesWhoManager.PhysicAnimalKey, ""));
        Assert.Equal("", Store.GetString(GuesWhoManager.VitualAnimalKey, "?"));
        Assert.True(play.Manager.ParentLoad!.ActiveSelf);
        // Pack scenes carry the name of their BundleTypes value, so the animal's pack also names
        // the scene to expect.
        Assert.True(Host.StepUntil(() => ActiveScene == tipped.TypeByndle.ToString(), 10), "the pack scene did not open");
        Host.StepSeconds(1.2);

        Press("Menu Button");
        Assert.True(Host.StepUntil(() => ActiveScene == RoomScene.Name, 10));
        Host.StepSeconds(1.2);
        // The way back has passed through boot again, and the key must survive it for the next
        // quiz to find the animal.
        Assert.Equal(tipped.Key, Store.GetString(GuesWhoManager.PhysicAnimalKey, ""));
        OpenQuiz();

        var again = new QuizPlayer(Host, SceneObject.FindObjectOfType<GuesWhoManager>()!);
        // The quiz shuffles its animals, so starting at this one comes from the saved key. Both
        // keys are then empty, which keeps the tip from steering a further quiz.
        Assert.Equal(tipped.Key, again.Current.Key);
        Assert.Equal("", Store.GetString(GuesWhoManager.PhysicAnimalKey, "?"));
        Assert.Equal("", Store.GetString(GuesWhoManager.VitualAnimalKey, "?"));
    }

    [Fact]
    public void A_tip_whose_pack_is_damaged_takes_the_cover_down_says_so_and_the_menu_offers_the_pack_again()
    {
        PublishAnimalPacks();
        Host.Scenes.LoadNow(BootScene.Name);
        Host.Step();
        EnterRoom();
        // With MenuContentUi in place the popup about a damaged pack appears in the scene, where
        // the end of this test finds it and presses its button.
        AssetBundles.Ui = new MenuContentUi();
        RunQueue(BundleTypes.NatureWorld, BundleTypes.OceanAnimals);
        OpenQuiz();
        var play = new QuizPlayer(Host, SceneObject.FindObjectOfType<GuesWhoManager>()!);
        play.WaitForButtons();
        while (play.Current.TypeByndle is not (BundleTypes.NatureWorld or BundleTypes.OceanAnimals)) play.Answer(right: true);
        play.WaitForButtons();
        var kind = play.Current.TypeByndle;
        // The row gives the URL and hash under which the cache keeps the data file. It is read
        // before the tip, because the failed load removes the pack's entry.
        AssetBundles.GetBundleInfo(kind, out var row);
        var path = Cache.DataFilePath(row!.URL, row.Hash)!;
        var bytes = File.ReadAllBytes(path);
        // Flips the lowest bit of one byte a third of the way in, for example 0x41 to 0x40. The
        // file keeps its length, so its size does not give the damage away.
        bytes[bytes.Length / 3] ^= 0x01;
        File.WriteAllBytes(path, bytes);

        Press("Tip Virtual Button");
        Host.StepSeconds(1);

        // The failed tip leaves the player in the quiz: the loading cover is down, the message is
        // up and the pack no longer counts as cached.
        Assert.Equal(GuessWhoScene.Name, ActiveScene);
        Assert.False(play.Manager.ParentLoad!.ActiveSelf);
        Assert.True(play.Manager.TipFailed!.ActiveInHierarchy);
        Assert.False(AssetBundles.GetBundleInfo(kind, out _));
        Press("TipFailed/Card/Play On Button");
        Host.StepSeconds(1);
        Assert.False(play.Manager.TipFailed.ActiveInHierarchy);

        // Back in the menu the pack is offered again, and its download brings it back.
        Press("Back To Menu Button");
        Assert.True(Host.StepUntil(() => ActiveScene == RoomScene.Name, 10));
        // The offer appears some time after the room has loaded, so the popup is looked for after
        // a wait.
        Host.StepSeconds(1.5);
        Assert.True(Element(AssetBundles.PackDamagedPopUp).ActiveInHierarchy, "the menu did not offer the pack again");
        Press("Download Again Button");
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(kind, out _), 20), "the pack did not come back");
        // The note of the broken pack must be gone after the new download, or the menu would have
        // reason to offer it again.
        Assert.Null(AssetBundles.BrokenPack);
        AssertTablesAgreeWithDisk();
    }
}
