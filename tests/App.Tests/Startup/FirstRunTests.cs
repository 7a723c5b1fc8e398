/*
 * Walks through the setup wizard by pressing its buttons: language, policy, then the narration
 * download, which ends in the main menu. OpenFirstRun starts the app, enters the room and counts
 * the wizard's closing message; GoThroughSetup does the presses. Around these the tests vary the
 * download speed, the server, the free space and the pop-up handling, and check that setup ends
 * exactly once. Browser starts are caught in a list, which the policy and address tests read.
 */
using System.Diagnostics;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.PlatformServices;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Rendering;
using Playroom.Platform.Storage;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Startup;

/// <summary>First-run setup in the real room, from an empty data folder, against the real content server.</summary>
public sealed class FirstRunTests : RoomContentTest
{
    readonly List<ProcessStartInfo> launched = new();
    int firstPopUps;

    /// <summary>
    /// SystemBrowser.Launch is static, and xUnit makes a new instance for each test, so each one
    /// records into its own list. Returning true reports a browser that started.
    /// </summary>
    public FirstRunTests() => SystemBrowser.Launch = start => { launched.Add(start); return true; };

    static bool Active(string name) => Element(name).ActiveInHierarchy;

    void OpenFirstRun()
    {
        StartApp();
        StartLanguage();
        // Subscribed before the room loads, so that no message from its start can be missed.
        MessageBroker.Subscribe(SetupMenu.FirstPopUpMessage, () => firstPopUps++);
        Host.Scenes.LoadNow("Room");
        Host.StepSeconds(1);
    }

    /// <summary>English pressed and accepted, then the policy accepted.</summary>
    void GoThroughSetup()
    {
        Assert.True(Active("Start Menu Panel"));
        Assert.True(Active("Language Panel"));
        // Accept is disabled until a language has been pressed, so the order of the next two
        // presses matters.
        Assert.False(Element("Accept Language Button").GetComponent<Button>()!.Interactable);
        Press("English Button");
        Press("Accept Language Button");
        Host.StepSeconds(1);
        Assert.True(Active("Policy Panel"));
        Assert.False(Active("Language Panel"));
        Press("AcceptPoliticButton");
    }

    [Fact]
    public void The_first_run_takes_the_language_fetches_its_narration_and_ends_in_the_main_menu_once()
    {
        // About 0.6 s of transfer at the rate set below, enough to catch the download running with
        // the setup still on screen.
        Publish(BundleTypes.VoicesEN, padding: 600_000);
        Server.Faults.PackBytesPerSecond = 1_000_000;
        OpenFirstRun();
        // The setup's backdrop hides the room, so the window does not draw it.
        Assert.True(OpaqueCover.Hides(Camera.Main!.PixelRect));

        GoThroughSetup();
        Assert.True(Host.StepUntil(() => AssetBundles.IsDownloading, 2));
        Assert.True(Active("Start Menu Panel"));
        Assert.True(Host.StepUntil(() => !Active("Start Menu Panel"), 20));
        // The main menu stores the flag as it shows its welcome, half a second after the message.
        Host.StepSeconds(1);

        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _));
        Assert.Equal(["VoicesEN"], FetchedPacks());
        Assert.Equal(1, firstPopUps);
        Assert.Equal(1, Store.GetInt("FirstPopUp", 0));
        // A default of -1 tells a language that was never stored from one stored as 0.
        Assert.Equal(1, Store.GetInt("CurrentLanguageKey", -1));
        Assert.True(Active("Main Menu Panel "));
        Assert.False(OpaqueCover.Hides(Camera.Main!.PixelRect));
        // The wizard's pass stores no product.
        Assert.Equal("", Store.GetString("globes", ""));
        Assert.Equal("", Store.GetString("puzzles", ""));

        // The stored flag outlives the restart, and setup must not open again.
        RestartApp();
        StartLanguage();
        Host.Scenes.LoadNow("Room");
        Host.StepSeconds(1);
        Assert.False(Active("Start Menu Panel"));
    }

    [Theory]
    [InlineData("server down")]
    [InlineData("no space")]
    public void When_the_narration_cannot_be_fetched_setup_still_ends_with_the_name_prompt_and_the_next_start_asks_for_it(string fault)
    {
        Publish(BundleTypes.VoicesEN, padding: 600_000);
        OpenFirstRun();
        if (fault == "no space") AppFiles.FreeSpaceOverrideMb = 0;
        // Slow enough that the server stops while the pack is still on its way.
        if (fault == "server down") Server.Faults.PackBytesPerSecond = 100_000;

        GoThroughSetup();
        // 600,000 bytes of padding at 100,000 a second need about six seconds, so this cuts the
        // transfer off partway.
        if (fault == "server down") StopServer();
        Assert.True(Host.StepUntil(() => !Active("Start Menu Panel"), 20), "setup did not end");
        Host.StepSeconds(1);

        // The whole list is compared, so a second pop-up would fail the test too.
        Assert.Equal([fault == "no space" ? "No Space PopUp" : "DownloadFailed"], Ui.PopUps);
        Assert.True(Active("Main Menu Panel "));
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _));
        Assert.Equal(1, firstPopUps);
        Assert.True(Active("Lets Get Acquainted PopUp"));
        Assert.Equal(1, Store.GetInt("FirstPopUp", 0));

        // The next-start check runs only in the "no space" row, where the server is still up.
        if (fault == "server down") return;
        // A new process: the menu's start-up checks run again.
        RestartApp();
        StartLanguage();
        Host.Scenes.LoadNow("Room");
        Assert.True(Host.StepUntil(() => Active("RequiredBundlesPopUp"), 10), "the next start did not ask for the narration");
        Assert.False(Active("Start Menu Panel"));
    }

    [Fact]
    public void A_failure_popup_keeps_setup_on_screen_until_it_is_closed()
    {
        OpenFirstRun();
        // MenuContentUi shows its pop-ups in the room, and setup waits until they are closed; with
        // the Ui used in the test above, setup ended without anything being closed.
        AssetBundles.Ui = new MenuContentUi();
        // Nothing published: the server has no reference for the narration.
        GoThroughSetup();
        Assert.True(Host.StepUntil(() => Active("NeedUpdatePopUp") || Active("DownloadFailed"), 20));
        Host.StepSeconds(2);
        Assert.True(Active("Start Menu Panel"));

        MessageBroker.InvokeStr("ClosePopUp");
        Assert.True(Host.StepUntil(() => !Active("Start Menu Panel"), 5));
        // Closing the failure does not skip the name prompt.
        Assert.True(Host.StepUntil(() => Active("Lets Get Acquainted PopUp"), 2), "the name prompt did not follow");
        Assert.Equal(1, firstPopUps);
    }

    [Fact]
    public void The_policy_buttons_show_the_shipped_texts_in_the_chosen_language_and_link_to_the_site_only_where_one_is_set()
    {
        OpenFirstRun();
        Press("Deutsch Button");
        Press("Accept Language Button");
        Host.StepSeconds(1);
        var popUp = Element("Policy PopUp");
        Label Text(string name) => popUp.Transform.Find(name)!.GetComponent<Label>()!;

        Press("Privacy Policy Button");
        Host.StepSeconds(0.5);
        Assert.True(popUp.ActiveSelf);
        // This proves the lookup only; the words "Computer" and "Nutzungsbedingungen" pin the
        // texts themselves.
        Assert.Equal(Playroom.Platform.Localization.Localization.Get("Policy", "PrivacyText"), Text("Text").Text);
        Assert.Contains("Computer", Text("Text").Text);
        Assert.False(popUp.Transform.Find("Open Page Button")!.SceneObject.ActiveSelf);
        MessageBroker.InvokeStr("ClosePopUp");
        Host.StepSeconds(0.5);

        Press("Terms Of Use Button");
        Host.StepSeconds(0.5);
        Assert.Equal("Nutzungsbedingungen", Text("Title").Text);
        Assert.Empty(launched);
        MessageBroker.InvokeStr("ClosePopUp");
        Host.StepSeconds(0.5);

        // With the makers' site set, its page opens as one argument; a browser that cannot start
        // leaves the address on show to type in.
        PolicyLinks.SiteAddress = "https://makers.test/";
        Press("Privacy Policy Button");
        Host.StepSeconds(0.5);
        Press("Open Page Button");
        Assert.Equal([["https://makers.test/privacy-policy"]], launched.Select(s => s.ArgumentList.ToArray()));
        // The address travels as an argument to a started program, without a shell that could
        // interpret it.
        Assert.All(launched, s => Assert.False(s.UseShellExecute));
        Assert.False(popUp.Transform.Find("Address")!.SceneObject.ActiveSelf);

        // From here on the start fails, which is what makes the Address label appear.
        SystemBrowser.Launch = _ => false;
        Press("Open Page Button");
        Assert.True(popUp.Transform.Find("Address")!.SceneObject.ActiveSelf);
        Assert.Contains("https://makers.test/privacy-policy", Text("Address").Text);
    }

    /// <summary>
    /// Two rows have a scheme other than http or https, one is no URL, and the last holds a web
    /// address behind an option-like prefix: the string as a whole has to be the address. Rejection
    /// comes before Launch, so the list stays empty.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("-a https://example.com")]
    public void Only_web_addresses_are_handed_to_the_browser(string address)
    {
        Assert.False(SystemBrowser.Open(address));
        Assert.Empty(launched);
    }
}
