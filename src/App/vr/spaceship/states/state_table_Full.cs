using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The player is at the table: the models, holders, photos, the console and the spacesuit point can be used.</summary>
public sealed class state_table_Full : IState<point_Table>
{
    /// <summary>The player has arrived at the table.</summary>
    public static readonly TripSignal event_CollidersOn = new("state_table_Full.event_CollidersOn");

    readonly point_Table point;

    public state_table_Full(point_Table point)
    {
        this.point = point;
        point.SetCollider(false);
        point.RefUi?.off();
        point.PlacePlayer();
        event_CollidersOn.Raise();
        point.SetArrow(tag_arrow.player_in_arrow);
    }

    public void React() => point.GetSm.SetStateTo_(new state_table_Empty(point));

    public void UnReact() { }
}
