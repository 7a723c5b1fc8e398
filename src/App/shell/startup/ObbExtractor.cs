using System.Collections;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The boot scene's script: a short pause, the loading overlay, then the menu room loads behind
/// it. The overlay takes itself down once the room is in.
/// </summary>
public sealed class ObbExtractor : Behaviour
{
    public const int MenuSceneIndex = SceneNames.MenuIndex;

    public float firstDelay = 0.25f;
    public float loadDelay = 1f;

    protected override void Start() => StartRoutine(Boot());

    IEnumerator Boot()
    {
        yield return Wait.Seconds(firstDelay);
        LoadingSceneScreen.Show(null);
        yield return Wait.Seconds(loadDelay);
        yield return SceneLoader.LoadAsync(MenuSceneIndex);
    }
}
