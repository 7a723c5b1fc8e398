using System.Collections;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The boot scene's script: a short pause, the loading overlay, then the menu room comes in behind
/// it. The room is built from the first frame on, a slice a frame, while the boot screen and the
/// overlay show, and switched in when the waits are over; the overlay takes itself down once it is in.
/// </summary>
public sealed class ObbExtractor : Behaviour
{
    public const int MenuSceneIndex = SceneNames.MenuIndex;

    public float firstDelay = 0.25f;
    public float loadDelay = 1f;

    protected override void Start() => StartRoutine(Boot());

    IEnumerator Boot()
    {
        var room = SceneLoader.LoadAsync(MenuSceneIndex);
        room.AllowSceneActivation = false;
        yield return Wait.Seconds(firstDelay);
        LoadingSceneScreen.Show(null);
        yield return Wait.Seconds(loadDelay);
        room.AllowSceneActivation = true;
        yield return room;
    }
}
