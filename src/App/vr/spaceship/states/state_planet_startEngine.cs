using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>Before the engine starts the planet stands on the solar-system board, at its board size, and does nothing.</summary>
public sealed class state_planet_startEngine : IState<Planet>
{
    public state_planet_startEngine(Planet planet)
    {
        planet.RefUi?.off();
        planet.MoveTo(planet.GetFinishHolder);
        planet.GetSizer.TurnToFinishSize();
    }

    public void React() { }

    public void UnReact() { }
}
