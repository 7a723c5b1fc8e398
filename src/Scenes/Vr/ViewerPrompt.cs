using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Vr;

/// <summary>
/// On the pre-scene's loading panel: in VR mode the trip waits for the child to put the phone in the
/// viewer, so the prompt with its start button shows until it is pressed; in hand-held mode, or once
/// pressed, only the loading text shows.
/// </summary>
public sealed class ViewerPrompt : Behaviour
{
    public SetupPreSpace? setup;
    public SceneObject? prompt;
    public SceneObject? loading;

    protected override void Update()
    {
        var waiting = setup.Exists() && Setup_SpaceShip.Data.IsVr && !setup!.canContinue;
        if (prompt.Exists() && prompt!.ActiveSelf != waiting) prompt.SetActive(waiting);
        if (loading.Exists() && loading!.ActiveSelf == waiting) loading.SetActive(!waiting);
    }
}
