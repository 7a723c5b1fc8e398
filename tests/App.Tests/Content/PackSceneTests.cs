/*
 * Follows a pack from the cache into its scene, and covers the refusals and connection checks
 * around that step. The Galaxy scene registered here reads its title from the opened pack into
 * builtTitle, which shows whether the scene was built and from which content. Tests publish and
 * queue packs first, then ask for the scene and step the host until the change has happened. The
 * connection tests step the host in the same way until the check has its answer.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Packs;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Content;

public sealed class PackSceneTests : ContentTest
{
    /// <summary>
    /// Stays null until the Galaxy scene is built, so null after a refused load proves the builder
    /// did not run.
    /// </summary>
    string? builtTitle;

    protected override void RegisterScenes(SceneSystem scenes)
    {
        base.RegisterScenes(scenes);
        // A pack scene: registered under the kind's name, built from the opened pack.
        scenes.Register(new SceneDefinition(nameof(BundleTypes.Galaxy), _ =>
        {
            AssetBundles.IsBundleAlreadyLoaded(BundleTypes.Galaxy, out var pack);
            builtTitle = pack.LoadText("title");
            SceneObject.Create("Galaxy Title");
        }));
    }

    [Fact]
    public void APackScene_LoadsBehindTheOverlay_AfterAudioStopsAndTheBrokerIsCleared()
    {
        Publish(BundleTypes.Galaxy, title: "Galaxies of the sky");
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        var heard = new List<string>();
        // Subscribed after StartApp, which clears the broker and would drop earlier handlers.
        MessageBroker.Subscribe("StopAllAudio", () => heard.Add("StopAllAudio"));
        MessageBroker.Subscribe("Later", () => heard.Add("Later"));

        AssetBundles.LoadSceneFromBundle(BundleTypes.Galaxy);
        // Sent straight after the load call and not heard, which shows the subscriptions are
        // already gone. StopAllAudio was heard, so it must have been sent before the clearing.
        MessageBroker.InvokeStr("Later");
        Assert.True(Host.StepUntil(() => SceneLoader.Active?.Name == "Galaxy", 5));
        Host.StepFrames(3);

        Assert.Equal(["StopAllAudio"], heard);
        Assert.Equal("Galaxies of the sky", builtTitle);
        // Filtered because Events also records other screens, such as those shown while the queue
        // ran.
        Assert.Equal(["show loading", "hide loading"], Ui.Events.Where(e => e.Contains("loading", StringComparison.Ordinal)));
        Assert.NotNull(SceneObject.Find("Galaxy Title"));
        Assert.Same(Provider, AssetBundleProvider.instance);
    }

    // A pack file that changed on disk after it was verified: one flipped bit deep inside, or cut short.
    [Theory]
    [InlineData("bit flipped")]
    [InlineData("truncated")]
    public void APackDamagedOnDisk_IsRefusedOnOpen_DroppedFromCacheAndTables_AndOfferedAgain(string damage)
    {
        var galaxy = Publish(BundleTypes.Galaxy, title: "Galaxies of the sky", padding: 200_000);
        StartApp();
        RunQueue(BundleTypes.Galaxy);
        AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out var row);
        var path = Cache.DataFilePath(row!.URL, row.Hash)!;
        var bytes = File.ReadAllBytes(path);
        // Flipping one bit of the middle byte keeps the length, while the other case cuts the last
        // 1000 bytes. Either way the content hash changes, so both cases expect the same mismatch
        // error.
        if (damage == "bit flipped") bytes[bytes.Length / 2] ^= 0x10;
        else bytes = bytes[..(bytes.Length - 1000)];
        File.WriteAllBytes(path, bytes);

        Assert.False(AssetBundles.LoadSceneFromBundle(BundleTypes.Galaxy));
        Host.StepFrames(5);

        Assert.Equal("Start", SceneLoader.Active!.Name);
        Assert.Null(builtTitle);
        Assert.Equal(["PackDamagedPopUp"], Ui.PopUps);
        Assert.Equal(BundleTypes.Galaxy, AssetBundles.BrokenPack);
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.False(File.Exists(path));
        // The stored table is checked separately from memory, because a row left there would bring
        // the pack back after a restart.
        Assert.DoesNotContain(StoredTable(), r => r.BundleType == BundleTypes.Galaxy);
        Assert.True(Logged("pack Galaxy cannot be opened: " + ContentPack.HashMismatchError));
        AssertTablesAgreeWithDisk();

        // Offered again, it downloads as new and opens.
        AssetBundles.ForgetBrokenPack();
        RunQueue(BundleTypes.Galaxy);
        Assert.True(AssetBundles.LoadSceneFromBundle(BundleTypes.Galaxy));
        Assert.True(Host.StepUntil(() => SceneLoader.Active?.Name == "Galaxy", 5));
        Assert.Equal("Galaxies of the sky", builtTitle);
        // Single also proves that the second download left one row rather than a duplicate, and
        // its hash matches the published pack.
        Assert.Equal(galaxy.Hash, StoredTable().Single().Hash);
    }

    [Fact]
    public void AMissingPackOrScene_LeavesTheCurrentScene()
    {
        Publish(BundleTypes.Dinos);
        Publish(BundleTypes.Markers);
        StartApp();
        RunQueue(BundleTypes.Dinos, BundleTypes.Markers);
        var heard = 0;
        MessageBroker.Subscribe("StopAllAudio", () => heard++);

        AssetBundles.LoadSceneFromBundle(BundleTypes.Galaxy);   // not cached
        AssetBundles.LoadSceneFromBundle(BundleTypes.Dinos);    // cached, but no such scene in the build list
        AssetBundles.LoadSceneFromBundle(BundleTypes.Markers);  // a pack without scenes
        Host.StepFrames(10);

        Assert.Equal("Start", SceneLoader.Active!.Name);
        Assert.True(Logged("Bundle missing"));
        // None of the three refused loads may stop the audio, since the current scene goes on
        // playing.
        Assert.Equal(0, heard);
    }

    [Fact]
    public async Task WithoutInternet_TheCheckShowsNoInternet_AndHidesTheWaitingOverlay()
    {
        StartApp();
        // Nothing listens on this local port, so the probe fails without depending on the
        // machine's real connection.
        ContentSettings.ProbeUrl = $"http://127.0.0.1:{DeadPort()}/";

        var check = CheckInternet.ChechInternetConnection(false, false);
        // The host is stepped until the task completes and only then is it awaited, since nothing
        // would step the host during an await.
        Assert.True(Host.StepUntil(() => check.IsCompleted, 10));

        Assert.False(await check);
        Assert.Equal(["show waiting", "popup No Internet PopUp", "hide waiting"], Ui.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task WithTheServerUp_TheCheckPasses(bool alsoCheckServer)
    {
        // The server check asks for the Globes manifest, so that pack has to exist for the true
        // case to pass.
        Publish(BundleTypes.Globes);
        StartApp();

        var check = CheckInternet.ChechInternetConnection(alsoCheckServer, true);
        Assert.True(Host.StepUntil(() => check.IsCompleted, 10));

        Assert.True(await check);
        // With true as the second argument only the hiding is recorded; the offline test passes
        // false and sees "show waiting" first.
        Assert.Equal(["hide waiting"], Ui.Events);
        if (alsoCheckServer) Assert.Contains(Server.Requests.Entries, e => e.EndsWith("Globes-1-desktop.manifest", StringComparison.Ordinal));
    }

    [Fact]
    public void TheServerCheck_FailsWhenTheServerHasNoGlobesPack()
    {
        StartApp();
        // Null means the callback has not run yet, which is what the stepping below waits on.
        InternetConnection? outcome = null;

        CheckInternet.ChechInternetConnection(r => outcome = r, alsoCheckServerConnection: true);
        Assert.True(Host.StepUntil(() => outcome is not null, 10));

        // The internet probe passes here and only the Globes lookup fails, so the outcome must
        // name the server and not the connection.
        Assert.Equal(InternetConnection.NoServerConnection, outcome);
    }
}
