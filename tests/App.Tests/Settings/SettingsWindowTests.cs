/*
 * Works through the settings window in the real menu room: tabs, player name, free space, rating,
 * deleting, support mail and pack updates. OpenSettings enters the room, sends the message that
 * opens the window and returns its menu; ShowTab then presses a side bar button and waits for the
 * change. Tests find the scene's elements by name, act on them and step the host before they look
 * at the result. What the window must read when it opens, such as a saved name or added products,
 * is put in place before OpenSettings.
 */
using System.Diagnostics;
using Playroom.App.Broker;
using Playroom.App.PlatformServices;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Storage;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Settings;

/// <summary>The settings window of the real menu room: its tabs and what they keep, against the real content server.</summary>
public sealed class SettingsWindowTests : RoomContentTest
{
    /// <summary>
    /// The waits let the room settle and the window finish opening. Pass startApp as false when the
    /// app is already running, as after RestartApp.
    /// </summary>
    SettingsMenu OpenSettings(int language = 1, bool startApp = true)
    {
        EnterRoom(language, startApp: startApp);
        Host.StepSeconds(0.5);
        MessageBroker.InvokeStr(ForParentsPopUp.OpenSettingsMessage);
        Host.StepSeconds(1.5);
        var menu = Element("Settings Menu Panel").GetComponent<SettingsMenu>()!;
        Assert.True(menu.SceneObject.ActiveInHierarchy, "the settings window did not open");
        return menu;
    }

    /// <summary>
    /// The button's name is made from the enum value, so Help presses "Help Tab Button". Renaming a
    /// value or a button breaks the pair.
    /// </summary>
    void ShowTab(SettingsSideBarButtons tab)
    {
        Press(tab + " Tab Button");
        Host.StepSeconds(1);
    }

    /// <summary>
    /// Goes through each tab in the table, so it fails on a second visible panel as well as on a
    /// missing one. It also ties the menu's reference to the panel of that name in the scene.
    /// </summary>
    static void AssertOnlyTabShown(SettingsMenu menu, SettingsSideBarButtons shown)
    {
        foreach (var (tab, panel) in SettingsTabs.Panels)
        {
            Assert.Same(Element(panel).GetComponent<CanvasGroup>(), menu.Tab(tab));
            Assert.Equal(tab == shown, menu.Tab(tab)!.SceneObject.ActiveSelf);
        }
        Assert.Equal(shown, menu.selectedSettingsButton);
    }

    [Fact]
    public void Each_side_bar_button_shows_its_own_tab_and_the_open_tab_again_changes_nothing()
    {
        var menu = OpenSettings();
        AssertOnlyTabShown(menu, SettingsSideBarButtons.Profile);

        // The window opens on Profile, so the list starts elsewhere and comes back to Profile
        // last. Each step is then a real change, and the repeat below starts from an open Profile
        // tab.
        foreach (var tab in new[] { SettingsSideBarButtons.Rating, SettingsSideBarButtons.Setting, SettingsSideBarButtons.Help,
                     SettingsSideBarButtons.Corvana, SettingsSideBarButtons.Additions, SettingsSideBarButtons.Profile })
        {
            ShowTab(tab);
            AssertOnlyTabShown(menu, tab);
            Assert.True(Element(tab + " Tab Button").GetComponent<SeletctSettingsButton>()!.active);
        }

        var depth = NavigationHistory.historyStack.Count;
        ShowTab(SettingsSideBarButtons.Profile);
        AssertOnlyTabShown(menu, SettingsSideBarButtons.Profile);
        // Pressing the open tab must not add to the history, or Back would need an extra press
        // that seems to do nothing.
        Assert.Equal(depth, NavigationHistory.historyStack.Count);
    }

    [Fact]
    public void The_window_opens_on_the_profile_tab_with_the_saved_name_and_a_typed_name_is_kept()
    {
        // Saved before the window opens, because the name field is filled from the store.
        Store.SetString(SettingsMenu.PlayerNameKey, "Anna");
        var menu = OpenSettings();
        Assert.Equal("Anna", menu.nameField!.Text);

        menu.nameField.ActivateInputField();
        menu.nameField.Text = "  Mila ";
        // Leaving the field is what ends the edit and saves the name, with the spaces at both ends
        // cut: "  Mila " is stored as "Mila".
        menu.nameField.DeactivateInputField();
        Assert.Equal("Mila", Store.GetString(SettingsMenu.PlayerNameKey, ""));

        ShowTab(SettingsSideBarButtons.Rating);
        MessageBroker.InvokeStr(ForParentsPopUp.OpenSettingsMessage);
        // Switching the window off and on replays its enabling, which has to go back from Rating
        // to Profile and keep the name.
        menu.SceneObject.SetActive(false);
        menu.SceneObject.SetActive(true);
        Host.Step();
        AssertOnlyTabShown(menu, SettingsSideBarButtons.Profile);
        Assert.Equal("Mila", menu.nameField.Text);
    }

    [Fact]
    public void The_free_space_line_is_fresh_when_the_additions_tab_opens()
    {
        // The override replaces the real free space with a known number that can be looked for in
        // the text.
        AppFiles.FreeSpaceOverrideMb = 1234;
        OpenSettings();
        ShowTab(SettingsSideBarButtons.Additions);
        Assert.Contains("1234", TextOf(Element("Empty Space Text")));

        AppFiles.FreeSpaceOverrideMb = 987;
        // The value changed while the tab was open, so the test leaves it and comes back; the line
        // is read again on opening.
        ShowTab(SettingsSideBarButtons.Help);
        ShowTab(SettingsSideBarButtons.Additions);
        Assert.Contains("987", TextOf(Element("Empty Space Text")));
    }

    [Fact]
    public void The_language_button_names_the_app_language_in_that_language()
    {
        // Language 0 is Russian, so the button has to show the Russian name of Russian.
        OpenSettings(language: 0);
        ShowTab(SettingsSideBarButtons.Setting);
        Assert.Equal("Русский", TextOf(Element("Settings Language Button")));
        Assert.Equal("Ελληνικά", ((LocalLang)8).ToString());
    }

    [Fact]
    public void A_rating_is_stored_only_once_it_is_sent()
    {
        OpenSettings();
        ShowTab(SettingsSideBarButtons.Rating);
        var rating = Element("Rating Panel").GetComponent<SetRatingStars>()!;
        var send = Element("Set Rating Button").GetComponent<Button>()!;
        // There is nothing to send until a star is chosen.
        Assert.False(send.Interactable);

        Press("Star 3");
        Assert.Equal(3, rating.Chosen);
        // Star 3 colours the stars up to and including itself, so the first three are yellow and
        // the last two are not.
        Assert.Equal([true, true, true, false, false], rating.stars.Select(s => s.TargetGraphic!.Color == rating.yellowStar));
        // Choosing is not rating: the flag stays false until the send button is pressed.
        Assert.False(SetRatingStars.IsRated);

        send.Press();
        Assert.True(SetRatingStars.IsRated);
        Assert.True(Element("Rating Thanks").ActiveSelf);
    }

    [Fact]
    public void Deleting_the_big_extras_asks_first_and_then_frees_only_those_packs()
    {
        Publish(BundleTypes.Dinos);
        Publish(BundleTypes.SafariVR);
        // Markers is not one of the big extras. It is cached along with them to show that the
        // deletion leaves other packs alone.
        Publish(BundleTypes.Markers);
        OpenSettings();
        RunQueue(BundleTypes.Dinos, BundleTypes.SafariVR, BundleTypes.Markers);
        ShowTab(SettingsSideBarButtons.Help);

        Press("DeleteDinoAndVR");
        Host.StepSeconds(0.5);
        // The first press only opens the question, so the pack must still be cached here.
        Assert.True(Element("Delete Extras PopUp").ActiveSelf);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));

        Press("Delete Extras Confirm Button");
        Host.StepSeconds(0.5);
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.SafariVR, out _));
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Markers, out _));

        // With both extras gone the same button has nothing to ask about and opens the other
        // popup.
        Press("DeleteDinoAndVR");
        Host.StepSeconds(0.5);
        Assert.True(Element("Nothing To Delete PopUp").ActiveSelf);
    }

    [Fact]
    public void Duplicate_products_are_removed_one_at_a_time_each_after_its_own_confirmation()
    {
        // Two equal globes and one map make three rows, so a duplicate has its own row and is not
        // merged.
        AddedProducts.globes.AddRange([GlobusLanguage.English, GlobusLanguage.English]);
        AddedProducts.maps.Add(MapType.World);
        AddedProducts.Write();
        OpenSettings();
        ShowTab(SettingsSideBarButtons.Corvana);
        var list = Element(SettingsTabs.Panels[SettingsSideBarButtons.Corvana]).GetComponent<OwnedProductsList>()!;
        Assert.Equal(3, list.Rows.Count);

        // Inactive children are left out, so the index counts visible rows. Row 1 is the second of
        // the two globes.
        var rows = list.rowParent!.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).ToArray();
        rows[1].Transform.Find(OwnedProductsList.DeleteButtonName)!.SceneObject.GetComponent<Button>()!.Press();
        Host.StepSeconds(0.5);
        Assert.True(Element("Delete Product PopUp").ActiveSelf);
        // The delete button only asks; both globes stay until the confirmation.
        Assert.Equal(2, AddedProducts.globes.Count);

        Press("Product Delete Button");
        Host.Step();
        Assert.Equal([GlobusLanguage.English], AddedProducts.globes);
        Assert.Equal([MapType.World], AddedProducts.maps);
        // The list in memory is emptied and read back, which shows that the removal was stored and
        // not just made in memory.
        AddedProducts.globes.Clear();
        AddedProducts.Read();
        Assert.Equal([GlobusLanguage.English], AddedProducts.globes);
        Assert.Equal(2, list.Rows.Count);

        // The confirmation answered once does nothing more.
        list.ConfirmDelete();
        Assert.Single(AddedProducts.globes);
    }

    [Fact]
    public void The_support_mail_starts_the_opener_with_one_argument_and_a_failed_start_shows_the_address()
    {
        var launched = new List<ProcessStartInfo>();
        // Replaces the real launch with a recorder, so no mail program opens. Returning true
        // reports a successful start.
        SystemBrowser.Launch = start => { launched.Add(start); return true; };
        OpenSettings();
        ShowTab(SettingsSideBarButtons.Help);
        Press("ContactToSupportButton");
        var start = Assert.Single(launched);
        Assert.False(start.UseShellExecute);
        // The whole link is one argument and no shell is used, so the & in it reaches the opener
        // as it stands.
        Assert.Equal(["mailto:" + SettingsMenu.SupportAddress + "?subject=&body="], start.ArgumentList);
        Assert.False(Element("Mail Failed PopUp").ActiveSelf);

        // False reports a failed start. The popup then has to show the address itself, so that the
        // user can still write to it.
        SystemBrowser.Launch = _ => false;
        Press("ContactToSupportButton");
        Host.StepSeconds(0.5);
        Assert.True(Element("Mail Failed PopUp").ActiveSelf);
        Assert.Contains(SettingsMenu.SupportAddress, TextOf(Element("Mail Failed PopUp").Transform.Find("Text")!.SceneObject));
    }

    [Fact]
    public void Copy_puts_the_support_address_on_the_clipboard_and_its_note_fades_in_stays_and_fades_out()
    {
        OpenSettings();
        ShowTab(SettingsSideBarButtons.Help);
        var note = Element("CopyNotification").GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, note.Alpha);

        Press("CopyEMail");
        Assert.Equal(SettingsMenu.SupportAddress, Clipboard.Text);
        // The three waits sit just around the note's phases. They look 0.05 s after the fade-in,
        // then 0.05 s before the fade-out starts, and last 0.15 s after it should have ended.
        Host.StepSeconds(SettingsMenu.CopyFadeTime + 0.05);
        Assert.Equal(1f, note.Alpha, 2);
        Host.StepSeconds(SettingsMenu.CopyShownTime - 0.1);
        Assert.Equal(1f, note.Alpha, 2);
        Host.StepSeconds(SettingsMenu.CopyFadeTime + 0.2);
        Assert.Equal(0f, note.Alpha, 2);

        // A second copy while the note still shows starts its timing again rather than cutting it short.
        Press("CopyEMail");
        Host.StepSeconds(SettingsMenu.CopyFadeTime + 1.5);
        Press("CopyEMail");
        Host.StepSeconds(SettingsMenu.CopyFadeTime + 1.5);
        Assert.Equal(1f, note.Alpha, 2);
    }

    /// <summary>
    /// The address is followed by "?subject=&amp;body=" in the link, so a ? or &amp; of its own
    /// would add fields to the mail. A space, a missing @ and a second @ are refused too.
    /// </summary>
    [Theory]
    [InlineData("help@makers.example", true)]
    [InlineData("help@makers.example?cc=other@x.example", false)]
    [InlineData("help@makers.example&body=hi", false)]
    [InlineData("two words@makers.example", false)]
    [InlineData("no-at-sign", false)]
    [InlineData("a@b@c", false)]
    public void Only_a_plain_address_is_opened_as_a_mail(string address, bool plain) =>
        Assert.Equal(plain, SystemBrowser.IsPlainAddress(address));

    [Fact]
    public void The_update_button_shows_only_with_an_outdated_pack_and_offline_brings_the_no_internet_popup_instead_of_the_list()
    {
        Publish(BundleTypes.Galaxy);
        OpenSettings();
        RunQueue(BundleTypes.Galaxy);
        ShowTab(SettingsSideBarButtons.Additions);
        Assert.False(Element("UpdateAllBundlesButton").ActiveSelf);

        // Version 1 is cached and version 2 is published after it. The restarted app compares the
        // two and lists the pack as outdated, which is awaited before the window opens.
        Publish(BundleTypes.Galaxy, version: 2);
        RestartApp();
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundlesWhichNeedUpdate().Length == 1, 10));
        // RestartApp has already started the app, so only the room is entered here.
        OpenSettings(startApp: false);
        ShowTab(SettingsSideBarButtons.Additions);
        Assert.True(Element("UpdateAllBundlesButton").ActiveSelf);

        Press("UpdateAllBundlesButton");
        Assert.True(Host.StepUntil(() => Element("UpdateAllBundlesPopUp").ActiveSelf, 10), "the update list did not open");
        // The list is closed again so that the last check speaks only of the press made offline.
        MessageBroker.InvokeStr(ClosePopUp.Message);
        Host.StepSeconds(1);

        StopServer();
        Press("UpdateAllBundlesButton");
        Assert.True(Host.StepUntil(() => Ui.PopUps.Contains(CheckInternet.NoInternetPopUp), 15), "no No Internet popup");
        // The list could still open after the popup, so a second passes before it is checked.
        Host.StepSeconds(1);
        Assert.False(Element("UpdateAllBundlesPopUp").ActiveSelf);
    }

    [Fact]
    public void A_question_folds_its_own_answer_open_and_shut_and_leaves_the_others()
    {
        OpenSettings();
        ShowTab(SettingsSideBarButtons.Help);
        // The number pairs an answer with its question: "Question Button_2" opens "Answer
        // Button_2" and leaves "Answer Button_1" shut.
        var answer = Element("Answer Button_2");
        Assert.False(answer.ActiveSelf);

        Press("Question Button_2");
        // Folding takes time, so a second passes before the answer is expected to be fully opaque,
        // or inactive after the second press.
        Host.StepSeconds(1);
        Assert.True(answer.ActiveSelf);
        Assert.Equal(1f, answer.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.False(Element("Answer Button_1").ActiveSelf);
        Assert.Contains("pack", TextOf(answer));

        Press("Question Button_2");
        Host.StepSeconds(1);
        Assert.False(answer.ActiveSelf);
    }
}
