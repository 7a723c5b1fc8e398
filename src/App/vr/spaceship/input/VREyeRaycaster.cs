using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Input;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// The viewer's gaze caster, on the head camera in VR mode: every frame a ray from the centre of
/// the view; the item it arrives on gets over (before the old item's out), and the viewer's
/// trigger (a click or the space bar) clicks the item under the gaze.
/// </summary>
public sealed class VREyeRaycaster : Behaviour
{
    public const float RayLength = 500f;

    public int m_ExclusionLayers;

    readonly GazeTracker<VRInteractiveItem> gaze = new();

    public VRInteractiveItem? CurrentInteractible => gaze.Current;

    protected override void Update()
    {
        if (!Setup_SpaceShip.Data.IsVr) return;
        var ray = new Ray(Transform.Position, Transform.Forward);
        if (PhysicsWorld.Current.Raycast(ray, out var hit, RayLength, ~m_ExclusionLayers))
            gaze.Hit(hit.SceneObject.GetComponent<VRInteractiveItem>());
        else
            gaze.Miss();

        if (UserInput.GetMouseButtonDown(0) || UserInput.GetKeyDown(Key.Space)) gaze.Current?.Click();
    }
}
