using System.Collections;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.PlatformServices;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Time;

namespace Playroom.App.Shell.Kids;

/// <summary>
/// Asks for a rating after two minutes of use on the menu, once the menu has been come back to or
/// the kids have talked. The clock keeps its time for the run. An app already rated is never asked,
/// however the timer was started; "AppRate" is stored only when stars were really given.
/// </summary>
public sealed class RateApp : MonoBindingRoom
{
    /// <summary>The timer's state for the run: kept with the engine, which lives as long as the app's process.</summary>
    sealed class RunTimer
    {
        public bool StartTimer;
        public float Time = RatingRules.RateAfterSeconds;
        public bool First;
    }

    static RunTimer Run => SessionState.Current.Get<RunTimer>();

    public static bool startTimer { get => Run.StartTimer; set => Run.StartTimer = value; }
    public static float time { get => Run.Time; set => Run.Time = value; }
    public static bool first { get => Run.First; set => Run.First = value; }

    bool rateApp;

    public static bool Rated => Engine.Current.Store.GetInt(RatingRules.AppRateKey, 0) != 0;

    protected override void Awake()
    {
        base.Awake();
        rateApp = Rated;
        (first, var start) = RatingRules.OnMenuCreated(rateApp, first);
        if (start) startTimer = true;
    }

    protected override void Update()
    {
        if (!RatingRules.Counts(startTimer, AssetBundles.IsDownloading)) return;
        time -= Clock.DeltaTime;
        if (time >= 0) return;
        startTimer = false;
        if (RatingRules.AskWhenRunOut(time, Rated)) StartRoutine(Review());
    }

    IEnumerator Review()
    {
        EngineLog.Log("Start in app review");
        var request = ReviewDialog.Request();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError)
        {
            EngineLog.Log(request.Error.ToString());
            yield break;
        }
        var launch = ReviewDialog.Launch();
        yield return Wait.Until(() => launch.IsDone);
        if (launch.Error != ReviewErrorCode.NoError)
        {
            EngineLog.Log(launch.Error.ToString());
            yield break;
        }
        yield return null;
        if (launch.Stars > 0) Engine.Current.Store.SetInt(RatingRules.AppRateKey, 1);
    }
}
