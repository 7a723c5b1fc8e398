/*
 * Seats the player during construction, so creating this state is itself the move.
 */
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The player sits in the pilot's chair.</summary>
public sealed class state_chair_Full : IState<point_Chair>
{
    readonly point_Chair chair;

    public state_chair_Full(point_Chair chair)
    {
        this.chair = chair;
        chair.SetCollider(false);
        chair.PlacePlayer();
        chair.RefUi?.off();
    }

    /// <summary>
    /// Needs no dwell; the new state's constructor turns the collider back on.
    /// </summary>
    public void React() => chair.GetSm.SetStateTo_(new state_chair_Empty(chair));

    public void UnReact() { }
}
