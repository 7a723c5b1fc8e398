/*
 * Checks that state the app reaches through static members belongs to the running engine and does
 * not leak into the next one. Each entry of a table says how to set one value, how to read it, and
 * what a fresh engine must report. The single theory runs an entry against two engines in turn: it
 * sets and reads the value in the first, disposes that engine, then reads again in the second.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.PlatformServices;
using Playroom.App.Shell.Kids;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Startup;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Startup;

/// <summary>
/// What the app remembers for a run is the engine's: a value the first engine set is not seen by
/// the engine after it, which starts as a freshly started app.
/// </summary>
public sealed class RunStateTests
{
    /// <summary>
    /// One remembered value. Set and Read are delegates, so they run inside whichever engine is
    /// live when they are called, while Fresh is worked out once with the table. Read returns an
    /// object so that flags, counts, enum values and null can share one comparison.
    /// </summary>
    sealed class Case(Action set, Func<object?> read, object? fresh)
    {
        public Action Set { get; } = set;
        public Func<object?> Read { get; } = read;
        public object? Fresh { get; } = fresh;
    }

    /// <summary>
    /// Kept in a field, like the launcher below, so that Read can recognise this very instance by
    /// reference.
    /// </summary>
    static readonly LoggedContentUi OtherUi = new();
    static readonly Func<System.Diagnostics.ProcessStartInfo, bool> FakeLaunch = _ => true;

    /// <summary>
    /// Its answers play no part here: the entry that uses it only asks whether a dialog is set.
    /// </summary>
    sealed class AlwaysReviews : IReviewDialog
    {
        public ReviewStep RequestReviewFlow() => ReviewStep.Done(ReviewErrorCode.NoError);
        public ReviewStep LaunchReviewFlow() => ReviewStep.Done(ReviewErrorCode.NoError);
    }

    /// <summary>
    /// The key names the value in the test's results and is also the theory's argument. A new entry
    /// needs a Set that leaves Read different from Fresh, or the first half of the test fails.
    /// Where an instance has no handy value to compare, Read reduces it to a yes or no, or to a
    /// count: one added globe reads as 1 in the first engine and must read as 0 in the second.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["the open room"] = new(() => Cards.lastRoom = "Room_jeep", () => Cards.lastRoom, null),
        ["the open content list"] = new(() => Cards.lastCards = "Jeep Cards", () => Cards.lastCards, null),
        ["the menu's start-up has run"] = new(() => StartupSetup.first = false, () => StartupSetup.first, true),
        ["the last AR launch was a globe's"] = new(() => LoadSceneFromBundle.lastIsGlobe = false, () => LoadSceneFromBundle.lastIsGlobe, true),
        ["the last clicked pack"] = new(() => LoadSceneFromBundle.lastClickBundle = BundleTypes.Maps, () => LoadSceneFromBundle.lastClickBundle, default(BundleTypes)),
        ["the card waiting for a download"] = new(
            () => LoadSceneFromBundle.lastClickButton = SceneObject.Create("Card").AddComponent<Button>(),
            () => LoadSceneFromBundle.lastClickButton, null),
        ["the queue's screens"] = new(() => AssetBundles.Ui = OtherUi, () => ReferenceEquals(AssetBundles.Ui, OtherUi), false),
        ["the free space seam"] = new(() => AssetBundles.FreeSpaceMb = () => 7, () => AssetBundles.FreeSpaceMb() == 7, false),
        ["the owned globes"] = new(() => AddedProducts.globes.Add(GlobusLanguage.German), () => AddedProducts.globes.Count, 0),
        ["whose turn it is in the kids' talk"] = new(() => KidTalkAudio.currentTalkIndex = 2, () => KidTalkAudio.currentTalkIndex, 0),
        ["the kids are talking"] = new(() => KidTalkAudio.isPlaying = true, () => KidTalkAudio.isPlaying, false),
        ["a broker subscription"] = new(() => MessageBroker.Subscribe("ping", () => { }), () => MessageBroker.LiveEntryCount, 0),
        ["the panel history"] = new(
            () => NavigationHistory.AddNavigationHistory(SceneObject.Create("Panel").AddComponent<CanvasGroup>(), TransitionEffect.MainMenu),
            () => NavigationHistory.historyStack.Entries.Count, 0),
        ["the review dialog"] = new(() => ReviewDialog.Current = new AlwaysReviews(), () => ReviewDialog.Current is not null, false),
        ["the trip's progress record"] = new(() => TripSession.Current.Data = new Data_SpaceShip(), () => TripSession.Current.Data is not null, false),
        ["the makers' site"] = new(() => PolicyLinks.SiteAddress = "https://makers.test", () => PolicyLinks.SiteAddress, null),
        ["the browser launcher"] = new(() => SystemBrowser.Launch = FakeLaunch, () => ReferenceEquals(SystemBrowser.Launch, FakeLaunch), false),
        ["the rating timer is counting"] = new(() => RateApp.startTimer = true, () => RateApp.startTimer, false),
    };

    /// <summary>
    /// Only the names are handed to the theory, which looks the delegates up again by key. An entry
    /// added to the table becomes a test case with no other change.
    /// </summary>
    public static TheoryData<string> Kinds => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_value_set_in_one_engine_is_not_seen_by_the_next(string kind)
    {
        var c = Cases[kind];
        using (new HeadlessHost())
        {
            c.Set();
            // Guards against an empty pass. If Set changed nothing, the check in the second engine
            // would succeed even when state leaked.
            Assert.NotEqual(c.Fresh, c.Read());
        }
        // The first engine is disposed before this one is made, so the two never overlap and Read
        // can only reach the second.
        using (new HeadlessHost())
            Assert.Equal(c.Fresh, c.Read());
    }
}
