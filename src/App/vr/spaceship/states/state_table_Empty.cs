using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The player is elsewhere: the table's things cannot be used, and the table can be chosen.</summary>
public sealed class state_table_Empty : IState<point_Table>
{
    /// <summary>The player has left the table (also when the table's first state is built).</summary>
    public static readonly TripSignal event_CollidersOff = new("state_table_Empty.event_CollidersOff");

    readonly point_Table point;

    public state_table_Empty(point_Table point)
    {
        this.point = point;
        point.SetCollider(true);
        event_CollidersOff.Raise();
        if (Setup_SpaceShip.Data.Stage >= stage_SpaceShip.GoToPlanet) point.getArrow?.Restart();
    }

    public void React() => point.GoHere(() => point.GetSm.SetStateTo_(new state_table_Full(point)));

    public void UnReact() => point.LookedAway();
}
