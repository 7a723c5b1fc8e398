using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.App.Shell.Kids;

/// <summary>
/// A one-time banner after a minute on the menu, counted across runs, shown only in Russian. The
/// minute is saved as it grows (a run that ends without leaving the menu keeps it), not only when
/// the menu closes.
/// </summary>
public sealed class ShowPopUP_Saveds : Behaviour
{
    /// <summary>How often the growing time is written while it counts.</summary>
    public const float SaveEverySeconds = 1f;

    public SceneObject? BannerDog;
    public float timeToBanner;
    float savedAt;

    protected override void OnEnable()
    {
        timeToBanner = Engine.Current.Store.GetFloat(RatingRules.TimeToBannerKey, 0f);
        savedAt = timeToBanner;
        Decide();
    }

    protected override void Update()
    {
        if (timeToBanner < RatingRules.BannerAfterSeconds)
        {
            timeToBanner += Clock.DeltaTime;
            if (timeToBanner - savedAt >= SaveEverySeconds || timeToBanner >= RatingRules.BannerAfterSeconds) Save();
        }
        else Decide();
    }

    protected override void OnDisable() => Save();

    void Save()
    {
        Engine.Current.Store.SetFloat(RatingRules.TimeToBannerKey, timeToBanner);
        savedAt = timeToBanner;
    }

    void Decide()
    {
        var store = Engine.Current.Store;
        var (decide, show) = RatingRules.Banner(timeToBanner, store.GetInt(RatingRules.ShowedPetBannerKey, 0), Language.CurrentLangauge == Languages.Russian);
        if (!decide) return;
        if (show) BannerDog?.SetActive(true);
        store.SetInt(RatingRules.ShowedPetBannerKey, 1);
    }
}
