/*
 * Runs the review dialog that ShowNateRateBox asks for on the return to the menu. ShowRateBox
 * checks the stored flag and the rating, then schedules StartShow, which starts the Review routine
 * and stores the flag. Review waits for the request before launching the dialog, and stores a
 * rating only when stars came back.
 */
using System.Collections;
using Playroom.App.PlatformServices;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Kids;

/// <summary>The review dialog asked for once per installation, a second after the call.</summary>
public sealed class NativeRateBox : Behaviour
{
    public const float DelaySeconds = 1f;

    static NativeRateBox? instance;

    public static NativeRateBox? Instance => instance.Exists() ? instance : null;

    protected override void Awake()
    {
        if (Instance is null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void ShowRateBox()
    {
        var store = Engine.Current.Store;
        if (!RatingRules.RateBoxMayShow(store.GetInt(RatingRules.RateBoxShownKey, 0), RateApp.Rated)) return;
        // The flag is still unset during the delay, so a second call passes the check too;
        // cancelling first restarts the wait instead of queuing a second dialog.
        CancelInvoke(nameof(StartShow));
        Invoke(nameof(StartShow), DelaySeconds);
    }

    public void StartShow()
    {
        EngineLog.Log("Start show rate box");
        StartRoutine(Review());
        // Stored as soon as the routine starts, whatever the dialog later reports.
        Engine.Current.Store.SetInt(RatingRules.RateBoxShownKey, 1);
    }

    IEnumerator Review()
    {
        var request = ReviewDialog.Request();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError)
        {
            EngineLog.LogError(request.Error.ToString());
            yield break;
        }
        var launch = ReviewDialog.Launch();
        yield return Wait.Until(() => launch.IsDone);
        if (launch.Error != ReviewErrorCode.NoError) EngineLog.LogError(launch.Error.ToString());
        // Stars given here count as the app's rating, so the two-minute prompt does not ask again.
        else if (launch.Stars > 0) Engine.Current.Store.SetInt(RatingRules.AppRateKey, 1);
    }
}
