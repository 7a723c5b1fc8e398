using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The door is shut and does not react.</summary>
public sealed class state_door_disable : IState<Door>
{
    public state_door_disable(Door door) => door.SetCollider(false);

    public void React() { }

    public void UnReact() { }
}
