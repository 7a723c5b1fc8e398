using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// A station's hint arrow: shows while the station is looked at, hides when the gaze leaves and
/// comes back after four seconds without a look; hidden while the player is at its station.
/// </summary>
public sealed class controller_Arrow : Behaviour
{
    public const float RestartSeconds = 4f;

    public tag_arrow State = tag_arrow.player_in_arrow;
    public float timer;
    public MeshRenderer? renderer;

    public float timerMax => RestartSeconds;

    protected override void Awake() => renderer ??= GetComponent<MeshRenderer>();

    protected override void Start()
    {
        timer = timerMax;
        if (Setup_SpaceShip.Data.Stage == stage_SpaceShip.ArrangementPlanet) State = tag_arrow.disable;
    }

    protected override void OnEnable() => state_planet_GoToPlanet.onEndOfWarp.Subscribe(Restart_local);
    protected override void OnDisable() => state_planet_GoToPlanet.onEndOfWarp.Unsubscribe(Restart_local);

    protected override void Update()
    {
        switch (State)
        {
            case tag_arrow.interact:
                Show(true);
                timer = timerMax;
                break;
            case tag_arrow.uninteract:
                if (timer > 0f)
                {
                    timer -= Clock.DeltaTime;
                    Show(false);
                }
                else Show(true);
                break;
            default:
                Show(false);
                break;
        }
    }

    /// <summary>Hidden now, shown again after the restart time unless looked at.</summary>
    public void Restart()
    {
        State = tag_arrow.uninteract;
        timer = timerMax;
    }

    /// <summary>After a planet warp: back, unless the player is at this station or a planet is still chosen.</summary>
    public void Restart_local()
    {
        if (State != tag_arrow.player_in_arrow && Setup_SpaceShip.Data.currentPlanetOutSpace == tag_planet.None) Restart();
    }

    void Show(bool on)
    {
        if (renderer.Exists() && renderer!.Enabled != on) renderer.Enabled = on;
    }
}
