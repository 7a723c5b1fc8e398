using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>Picks an object's input item by the trip's mode.</summary>
public static class InputItems
{
    /// <summary>The object's VR item in VR mode, else its hand-held item; an object without it gets one.</summary>
    public static IInput For(SceneObject o)
    {
        if (Setup_SpaceShip.Data.IsVr) return o.GetComponent<VRInteractiveItem>() ?? o.AddComponent<VRInteractiveItem>();
        return o.GetComponent<nonVRInteractiveItem>() ?? o.AddComponent<nonVRInteractiveItem>();
    }
}
