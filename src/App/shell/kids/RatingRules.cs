namespace Playroom.App.Shell.Kids;

/// <summary>When the app asks to be rated, and when the one-time banner shows: the rules apart from the scene.</summary>
public static class RatingRules
{
    /// <summary>Shared with the settings window's rating tab, whose stars set it too.</summary>
    public const string AppRateKey = Settings.SetRatingStars.AppRateKey;
    public const string RateBoxShownKey = "RateBoxShown";
    public const string TimeToBannerKey = "timeToBanner";
    public const string ShowedPetBannerKey = "ShowedPetBanner";
    public const float RateAfterSeconds = 120f;
    public const float BannerAfterSeconds = 60f;
    public const string BootScene = SceneNames.Boot;
    public const string MenuScene = SceneNames.Menu;

    /// <summary>What a new menu's rating timer does: the first menu of a run waits, a later one counts; a rated app does neither.</summary>
    public static (bool First, bool StartTimer) OnMenuCreated(bool rated, bool firstSeen) =>
        rated ? (firstSeen, false) : firstSeen ? (true, true) : (true, false);

    /// <summary>Whether the timer counts down this frame.</summary>
    public static bool Counts(bool startTimer, bool downloading) => startTimer && !downloading;

    /// <summary>Whether the run-out timer asks for a rating: never once the app is rated, whoever set the timer.</summary>
    public static bool AskWhenRunOut(float timeLeft, bool rated) => timeLeft < 0 && !rated;

    /// <summary>What a scene load means for the return-to-menu prompt.</summary>
    public static ReturnPrompt OnSceneLoaded(string scene, int keyLoad, int keySave)
    {
        if (scene != BootScene && scene != MenuScene) return ReturnPrompt.MarkContentSeen;
        if (scene == MenuScene && keyLoad == 1 && keySave == 0) return ReturnPrompt.Ask;
        return ReturnPrompt.Nothing;
    }

    /// <summary>Whether the return-to-menu prompt may start its dialog.</summary>
    public static bool RateBoxMayShow(int rateBoxShown, bool rated) => rateBoxShown != 1 && !rated;

    /// <summary>The banner's moment: 60 s on the menu, counted across runs, once. It shows only in Russian.</summary>
    public static (bool Decide, bool Show) Banner(float timeToBanner, int showed, bool russian) =>
        timeToBanner >= BannerAfterSeconds && showed == 0 ? (true, russian) : (false, false);
}
