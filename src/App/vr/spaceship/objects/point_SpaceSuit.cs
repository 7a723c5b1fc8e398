using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.States;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The spacesuit point by the door, where the trip starts: only from here can the door and the suit
/// be used. Usable from the table and while the player is elsewhere; not during a planet warp.
/// </summary>
public sealed class point_SpaceSuit : ArrowStation
{
    public StateMachine<point_SpaceSuit>? sm;
    SignalBindings? follows;

    public StateMachine<point_SpaceSuit> GetSm => sm ??= new StateMachine<point_SpaceSuit>(this);

    protected override void Awake()
    {
        TakeInputAndCollider();
        _ = GetSm;
    }

    protected override void OnEnable()
    {
        Listen(true);
        follows ??= new SignalBindings()
            .Add(state_table_Empty.event_CollidersOff, ColliderOff)
            .Add(state_planet_GoToPlanet.onGoToWarp, ColliderOff)
            .Add(state_table_Full.event_CollidersOn, ColliderOn)
            .Add(state_planet_GoToPlanet.onEndOfWarp, ColliderOn);
        follows.On();
    }

    protected override void Start()
    {
        FindReferences();
        GetSm.SetStateTo_(new state_spacesuit_Full(this));
    }

    protected override void OnDisable()
    {
        Listen(false);
        follows?.Off();
    }

    public override void Leave() => GetSm.React();
    protected override void Over() => GetSm.React();
    protected override void Out() => GetSm.UnReact();
}
