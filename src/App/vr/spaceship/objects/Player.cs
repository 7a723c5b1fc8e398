using Playroom.Platform.Input;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The player rig: where the player is, the carrying slots and the helmet. The E key leaves the
/// trip for the menu, by the same way as the back key (the viewer off, the loading overlay).
/// </summary>
public sealed class Player : Behaviour
{
    /// <summary>The planet model carried while the planets are put in order; none otherwise.</summary>
    public Planet? planetInHand;
    public Transform? currentPosition;
    public controller_Wear? wearController;
    public Transform? slotVR;
    public Transform? slotNonVR;

    public Transform? GetPosition
    {
        get => currentPosition;
        set => currentPosition = value;
    }

    public Transform? SlotVR => slotVR;
    public Transform? SlotNonVR => slotNonVR;

    /// <summary>The helmet is on; the doors ask for it before the way out.</summary>
    public bool Wear { get; set; }

    protected override void Start() => wearController ??= GetComponent<controller_Wear>();

    protected override void Update()
    {
        if (UserInput.GetKeyDown(Key.E)) TripExit.Leave();
    }

    public void WearHelmet(bool value)
    {
        if (wearController.Exists()) wearController!.WearHelmet(value);
        else Wear = value;
    }

    /// <summary>Puts the player at <paramref name="station"/>.</summary>
    public void PlaceAt(Transform station)
    {
        currentPosition = station;
        Transform.Position = station.Position;
    }
}
