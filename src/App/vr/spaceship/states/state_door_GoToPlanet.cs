using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>
/// In the planet stage the door leads out to the planet in the window, once the helmet is on.
/// Before any planet has been chosen there is nothing out there yet: the door sends the child to
/// the table first, as it does in the galaxy stage before a galaxy is chosen.
/// </summary>
public sealed class state_door_GoToPlanet : IState<Door>
{
    readonly Door door;
    readonly string goOut;
    readonly string needSuit;
    readonly string goToTable;
    readonly string destination = TripScenes.OutSpace;

    public state_door_GoToPlanet(Door door)
    {
        this.door = door;
        goOut = door.TextNameHatch?.Text ?? "";
        needSuit = door.TextNameNeedSuit?.Text ?? "";
        goToTable = door.TxtGoToTable?.Text ?? "";
    }

    public void React()
    {
        if (door.RefUi is not { } ui) return;
        if (Setup_SpaceShip.Data.currentPlanetOutSpace == tag_planet.None)
        {
            ui.SetText(goToTable, true);
            return;
        }
        if (door.GetPlayer is not { Wear: true })
        {
            ui.SetText(needSuit, true);
            return;
        }
        DwellReaction.Run(ui, () => door.Open(destination), () => ui.SetText(goOut, true));
    }

    public void UnReact() => door.RefUi?.off();
}
