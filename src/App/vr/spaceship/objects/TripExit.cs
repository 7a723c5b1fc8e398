using System.Collections;
using Playroom.App.Content;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The one way out of the trip to the menu: the viewer is switched off, the loading overlay comes
/// up, and "Room" loads behind it. The back key, the E key and the exit object all go this way.
/// </summary>
public static class TripExit
{
    public const string MenuScene = SceneUnloadResControl.MenuScene;

    /// <summary>True from the first leave of a run's trip scene until "Room" has loaded.</summary>
    public static bool IsLeaving => Engine.IsRunning && SessionState.Current.Get<LeaveState>().Leaving;

    public static void Leave()
    {
        var state = SessionState.Current.Get<LeaveState>();
        // A second press while the overlay comes up would load "Room" twice.
        if (state.Leaving) return;
        state.Leaving = true;

        Engine.Current.Routines.Start(SwitchViewerOff(), null);
        LoadingSceneScreen.Show(() =>
        {
            // The routine must outlive the trip scene: the content provider lives across loads.
            var host = AssetBundleProvider.instance.Exists() ? AssetBundleProvider.instance : null;
            Engine.Current.Routines.Start(LoadMenu(state), host);
        });
    }

    static IEnumerator SwitchViewerOff()
    {
        VrViewer.Current.LoadDevice(VrViewer.NoDevice);
        yield return null;
        VrViewer.Current.XrEnabled = false;
    }

    static IEnumerator LoadMenu(LeaveState state)
    {
        yield return null;
        var load = SceneLoader.LoadAsync(MenuScene);
        while (!load.IsDone) yield return null;
        state.Leaving = false;
        LoadingSceneScreen.Hide();
    }

    sealed class LeaveState
    {
        public bool Leaving;
    }
}
