using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Logging;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>In the sorting stages the work is at the table: the door only says so.</summary>
public sealed class state_door_Arrangement : IState<Door>
{
    readonly Door door;
    readonly string goToTable;

    public state_door_Arrangement(Door door)
    {
        this.door = door;
        goToTable = door.TxtGoToTable?.Text ?? "";
        EngineLog.Log($"[state_door_Arrangement]\nтекущий этап сцены - {Setup_SpaceShip.Data.Stage}");
    }

    public void React() => door.RefUi?.SetText(goToTable, true);

    public void UnReact() => door.RefUi?.off();
}
