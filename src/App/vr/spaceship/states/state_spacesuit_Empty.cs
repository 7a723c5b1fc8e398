using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The player is elsewhere: looking at the spacesuit point (or tapping it) brings the player there.</summary>
public sealed class state_spacesuit_Empty : IState<point_SpaceSuit>
{
    /// <summary>The player has left the spacesuit point.</summary>
    public static readonly TripSignal event_Colliders_Off = new("state_spacesuit_Empty.event_Colliders_Off");

    readonly point_SpaceSuit point;

    public state_spacesuit_Empty(point_SpaceSuit point)
    {
        this.point = point;
        point.SetCollider(true);
        event_Colliders_Off.Raise();
    }

    public void React() => point.GoHere(() => point.GetSm.SetStateTo_(new state_spacesuit_Full(point)));

    public void UnReact() => point.LookedAway();
}
