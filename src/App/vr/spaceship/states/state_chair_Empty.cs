/*
 * Holds the chair open for a player: construction turns the collider on, and a finished dwell
 * swaps in state_chair_Full.
 */
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The chair is free; from the planet stage on, choosing it seats the player.</summary>
public sealed class state_chair_Empty : IState<point_Chair>
{
    readonly point_Chair chair;

    public state_chair_Empty(point_Chair chair)
    {
        this.chair = chair;
        chair.SetCollider(true);
        chair.RefUi?.off();
    }

    public void React()
    {
        // Stages compare by number, so StartEngine (0) falls below GoToPlanet (1) and no dwell
        // starts.
        if (Setup_SpaceShip.Data.Stage < stage_SpaceShip.GoToPlanet || chair.RefUi is not { } ui) return;
        DwellReaction.Run(ui, () =>
        {
            // The other station is left first, because building state_chair_Full places the player
            // at once.
            chair.LeaveOtherStation();
            chair.GetSm.SetStateTo_(new state_chair_Full(chair));
        });
    }

    public void UnReact() => chair.RefUi?.off();
}
