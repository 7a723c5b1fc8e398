using System.Numerics;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The helmet and the hands, which follow the view a moment behind it. In the ship the helmet is on
/// once the trip is under way; outside, the helmet and the hands are always there.
/// </summary>
public sealed class controller_Wear : Behaviour
{
    /// <summary>The active camera's object, set by the view set-up.</summary>
    public SceneObject? goCam;
    public SceneObject? helmet;
    public SceneObject? hands;
    /// <summary>Seconds the helmet and the hands lag behind the view.</summary>
    public float smoothHelmet = 0.1f;
    public float smoothHands = 0.1f;
    public Player? player;

    protected override void Awake() => player ??= GetComponent<Player>();

    protected override void Start()
    {
        var data = Setup_SpaceShip.Data;
        switch (SceneObject.Scene?.Name)
        {
            case TripScenes.SpaceShip:
                WearHelmet(data.Stage switch
                {
                    stage_SpaceShip.StartEngine => false,
                    stage_SpaceShip.GoToPlanet => data.currentPlanetOutSpace != tag_planet.None,
                    _ => true,
                });
                WearHand(false);
                break;
            case TripScenes.OutSpace:
            case TripScenes.Moon:
                WearHelmet(true);
                WearHand(true);
                break;
        }
    }

    // Followed by damping each frame rather than by a new tween each frame, which would pile up
    // one tween a frame on the tween runner.
    protected override void LateUpdate()
    {
        if (!goCam.Exists()) return;
        var view = goCam!.Transform.Rotation;
        Follow(helmet, view, smoothHelmet);
        Follow(hands, view, smoothHands);
    }

    public void WearHelmet(bool value)
    {
        if (helmet.Exists()) helmet!.SetActive(value);
        if (player.Exists()) player!.Wear = value;
    }

    public void WearHand(bool value)
    {
        if (hands.Exists()) hands!.SetActive(value);
    }

    static void Follow(SceneObject? o, Quaternion view, float smooth)
    {
        if (!o.Exists()) return;
        var t = o!.Transform;
        var k = smooth <= 0f ? 1f : 1f - MathF.Exp(-Clock.DeltaTime / smooth);
        t.Rotation = Quaternion.Slerp(t.Rotation, view, k);
    }
}
