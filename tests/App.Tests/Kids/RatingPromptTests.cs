/*
 * Runs the rating prompt and the banner in a small room built by the constructor, with real
 * components and a stepped clock. A test that needs stored values or a language sets them before
 * loading the room, then steps past a time limit and reads the popup, the banner or the engine's
 * store. RateApp.startTimer is static and is set by hand after the load, in place of the kids'
 * talk button, which sets it in the menu.
 */
using Playroom.App.Broker;
using Playroom.App.PlatformServices;
using Playroom.App.Shell.Kids;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Kids;

/// <summary>The two-minute prompt and the banner on the stepped clock, with the menu's own rating popup as the dialog.</summary>
public sealed class RatingPromptTests : IDisposable
{
    readonly HeadlessHost host = new();
    RatePopUp popUp = null!;
    SceneObject banner = null!;

    public RatingPromptTests()
    {
        host.Scenes.Register(new SceneDefinition("Room", scene => BindingSceneBuilder.Build(scene, () =>
        {
            var card = UiObjects.Create("Rate App PopUp");
            var group = card.AddComponent<CanvasGroup>();
            // Starts hidden, since Asked reads this object's active flag as the sign that the
            // prompt came.
            card.SetActive(false);
            var holder = SceneObject.Create("Rating Prompts");
            popUp = holder.AddComponent<RatePopUp>();
            popUp.popUp = group;
            // Added in order, so a rating of n is the star at index n - 1.
            for (var i = 0; i < 5; i++) popUp.stars.Add(UiObjects.Create("Star", card).AddComponent<Button>());
            popUp.later = UiObjects.Create("Later", card).AddComponent<Button>();
            holder.AddComponent<RateApp>();
            banner = UiObjects.Create("Banner Dog");
            banner.SetActive(false);
            holder.AddComponent<ShowPopUP_Saveds>().BannerDog = banner;
        })));
    }

    public void Dispose()
    {
        host.Dispose();
    }

    bool Asked => popUp.popUp!.SceneObject.ActiveSelf;

    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void After_two_minutes_the_popup_asks_and_only_stars_store_the_rating(int stars, int stored)
    {
        host.Scenes.LoadNow("Room");
        RateApp.startTimer = true;
        host.StepSeconds(119);
        Assert.False(Asked);
        // 119 s and then 120.5 s enclose the two-minute limit.
        host.StepSeconds(1.5);
        Assert.True(Asked);
        if (stars > 0) popUp.stars[stars - 1].Press();
        else popUp.later!.Press();
        host.StepSeconds(0.5);
        // The store keeps a rated flag and not the number of stars: pressing the third star stores
        // 1, and choosing later leaves it at 0.
        Assert.Equal(stored, host.Engine.Store.GetInt(RatingRules.AppRateKey, 0));
    }

    [Fact]
    public void A_rated_app_is_not_asked_even_when_the_kids_start_the_timer()
    {
        host.Engine.Store.SetInt(RatingRules.AppRateKey, 1);
        host.Scenes.LoadNow("Room");
        RateApp.startTimer = true;
        // Past the 120 s limit, so only the stored rating can keep the popup away.
        host.StepSeconds(125);
        Assert.False(Asked);
    }

    [Fact]
    public void The_banner_minute_is_saved_as_it_grows_and_counts_across_runs()
    {
        // Set before the load, as the banner is shown only in Russian.
        Playroom.App.Shell.Settings.Language.CurrentLangauge = Playroom.App.Shell.Settings.Languages.Russian;
        host.Scenes.LoadNow("Room");
        host.StepSeconds(30);
        // Saved while the menu is still open, so a run that is killed keeps it.
        Assert.InRange(host.Engine.Store.GetFloat(RatingRules.TimeToBannerKey, 0), 28.9f, 30.1f);
        host.Scenes.LoadNow("Room");
        // Neither stay reaches a minute alone; only 30 s saved from the first plus 31 s from the
        // second pass 60.
        host.StepSeconds(31);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1, host.Engine.Store.GetInt(RatingRules.ShowedPetBannerKey, 0));
    }
}
