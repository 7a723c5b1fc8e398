using System.Collections;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>
/// The trip's pre-scene (and the safari's): asks for VR or hand-held mode, then, for a trip under
/// way, whether to go on or start over, and loads the first scene. In VR mode the load waits for
/// <see cref="Continue"/>, the moment the phone is in the viewer.
/// </summary>
public sealed class SetupPreSpace : Behaviour
{
    public const int MenuBuildIndex = 1;
    public const float FadeSeconds = 0.5f;

    /// <summary>Logs the record when the scene starts; it no longer holds the load back.</summary>
    public bool isDebug;
    public SceneObject? question0;
    public SceneObject? question1;
    public Image? panelFade;
    public Canvas_Downloading? canvasDonloading;
    public string sceneName = TripScenes.SpaceShip;
    public bool canContinue;

    public string keyData => Data_SpaceShip.key;
    public string keyFirst => ShipNarrationKeys.First;

    Routine? waitingLoad;
    bool loadStarted;

    protected override void Start()
    {
        canContinue = false;

        // The desktop grants storage access without asking, so there is no permission to request.
        var session = TripSession.Current;
        if (session.Data is null)
        {
            // Read once a run: when the pre-scene opens again later, the record in memory holds
            // cells that the next stage change has not saved yet, and the stored one would undo them.
            session.Data = new Data_SpaceShip();
            session.Data.LoadFromStore(Engine.Current.Store);
        }
        if (isDebug) EngineLog.Log(session.Data.ToString());

        if (canvasDonloading.Exists()) canvasDonloading!.SceneObject.SetActive(false);
    }

    /// <summary>The mode question: VR viewer (true) or hand-held (false).</summary>
    public void SetVr(bool value)
    {
        var data = Setup_SpaceShip.Data;
        data.IsVr = value;
        FadeTo(1f, () =>
        {
            if (question0.Exists()) question0!.SetActive(false);
            if (data.Stage == stage_SpaceShip.StartEngine)
            {
                Engine.Current.Store.DeleteKey(keyFirst);
                StartRoutine(LoadScenes());
            }
            else
            {
                if (question1.Exists()) question1!.SetActive(true);
                FadeTo(0f, null);
            }
        });
    }

    /// <summary>The trip-under-way question: start over (true) or go on (false).</summary>
    public void SetStartScene(bool value)
    {
        var session = TripSession.Current;
        var data = Setup_SpaceShip.Data;
        if (value)
        {
            var vr = data.IsVr;
            data.SetNew();
            data.IsVr = vr;
            session.ReadyToGoToMoon = false;
            data.Save();
        }
        Engine.Current.Store.DeleteKey(keyFirst);
        FadeTo(1f, () =>
        {
            if (question1.Exists()) question1!.SetActive(false);
            StartRoutine(LoadScenes());
        });
    }

    /// <summary>The viewer is on the child's head: the VR load may go.</summary>
    public void Continue()
    {
        canContinue = true;
        if (sceneName == TripScenes.StartSafari) StartRoutine(LoadScenes());
    }

    public void LoadMainscene() => SceneLoader.Load(MenuBuildIndex);

    IEnumerator LoadScenes()
    {
        if (canvasDonloading.Exists())
        {
            canvasDonloading!.SceneObject.SetActive(true);
            canvasDonloading.panelAsyncLoad_on();
        }

        // One load a scene: the safari's continue starts this routine a second time.
        if (waitingLoad is not { IsRunning: true } && !loadStarted)
            waitingLoad = StartRoutine(LoadScene(sceneName == TripScenes.SpaceShip ? TripScenes.SpaceShip : TripScenes.StartSafari));
        yield return null;
    }

    IEnumerator LoadScene(string name)
    {
        while (Setup_SpaceShip.Data.IsVr && !canContinue) yield return null;
        loadStarted = true;
        SceneLoader.LoadAsync(name);
    }

    void FadeTo(float alpha, Action? done)
    {
        if (!panelFade.Exists())
        {
            done?.Invoke();
            return;
        }
        panelFade!.FadeTo(alpha, FadeSeconds).OnComplete(done);
    }
}
