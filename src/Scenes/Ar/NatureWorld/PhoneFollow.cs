using Playroom.App.Ar.World;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// Joins the AR content to the simulated camera view. While a target is tracked the AR camera
/// takes the phone's pose, so the content stands on the printed product the phone sees; while
/// none is, the camera orbit places it round the preview. The phone's mouse drive gives way
/// while an object is selected (the drag turns it and the wheel scales it then), and the hint to
/// point the phone at the product shows while nothing is tracked.
/// </summary>
public sealed class PhoneFollow : EntitySystem
{
    public Transform? phone;
    public PhoneRig? rig;
    public SceneObject? markerHint;

    protected override void LateUpdate()
    {
        if (rig is not null) rig.MouseDrives = !isObjectSelected;
        if (markerHint is not null && markerHint.ActiveSelf == isMarkerFound) markerHint.SetActive(!isMarkerFound);
        if (!isMarkerFound || phone is null) return;
        Transform.Position = phone.Position;
        Transform.Rotation = phone.Rotation;
    }
}
