using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The player is at the spacesuit point: the door and the suit can be used.</summary>
public sealed class state_spacesuit_Full : IState<point_SpaceSuit>
{
    /// <summary>The player has arrived at the spacesuit point.</summary>
    public static readonly TripSignal event_Colliders_On = new("state_spacesuit_Full.event_Colliders_On");

    readonly point_SpaceSuit point;

    public state_spacesuit_Full(point_SpaceSuit point)
    {
        this.point = point;
        point.SetCollider(false);
        point.RefUi?.off();
        point.PlacePlayer();
        event_Colliders_On.Raise();
        point.SetArrow(tag_arrow.player_in_arrow);
    }

    /// <summary>The player leaves for another station.</summary>
    public void React() => point.GetSm.SetStateTo_(new state_spacesuit_Empty(point));

    public void UnReact() { }
}
