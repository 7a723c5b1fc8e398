using System.Collections;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>The boot scene's script: a short pause, then the menu room loads behind the loading overlay.</summary>
public sealed class ObbExtractor : Behaviour
{
    public const int MenuSceneIndex = 1;

    public float firstDelay = 0.25f;
    public float loadDelay = 1f;

    protected override void Start() => StartRoutine(Boot());

    IEnumerator Boot()
    {
        yield return Wait.Seconds(firstDelay);
        yield return Wait.Seconds(loadDelay);
        yield return SceneLoader.LoadAsync(MenuSceneIndex);
    }
}
