using System.Collections;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>
/// The planet stands small on the table and can be chosen: after the dwell (or on a tap) it becomes
/// the destination and the ship warps there. The planet in the window now, and a visited one, do
/// not react.
/// </summary>
public sealed class state_planet_GoToPlanet : IState<Planet>
{
    /// <summary>A planet was chosen: its warp is about to start.</summary>
    public static readonly TripSignal onGoToWarp = new("state_planet_GoToPlanet.onGoToWarp");

    /// <summary>The planet's warp has finished: it fills the window.</summary>
    public static readonly TripSignal onEndOfWarp = new("state_planet_GoToPlanet.onEndOfWarp");

    readonly Planet planet;
    readonly bool isComplete;

    public state_planet_GoToPlanet(Planet planet)
    {
        this.planet = planet;
        planet.SetCollider(true);
        planet.RefUi?.off();
        planet.MoveTo(planet.StartHolderGoToPlanet?.Transform);
        planet.GetSizer.TurnToStartSize();
        var visited = Setup_SpaceShip.Data.PlanetOutSpace[(int)planet.TagPlanet];
        planet.SetMaterial(visited ? planet.PlanetMaterialGreen : planet.PlanetMaterialDefault);
        isComplete = visited;
    }

    public bool IsComplete => isComplete;

    bool Choosable => Setup_SpaceShip.Data.currentPlanetOutSpace != planet.TagPlanet && !isComplete;

    public void React()
    {
        if (!Choosable || planet.RefUi is not { } ui) return;
        DwellReaction.Run(ui, () => Choose(ui), () => ui.SetText(planet.DisplayName, true));
    }

    public void UnReact()
    {
        if (Choosable) planet.RefUi?.off();
    }

    void Choose(reference_UI ui)
    {
        var data = Setup_SpaceShip.Data;
        data.currentPlanetOutSpace = planet.TagPlanet;
        data.currentPlanetOutSpace_text = planet.DisplayName;
        ui.off();
        // On the helper: looking away must not stop the journey half-way.
        ui.Helper.StartRoutine(Travel());
    }

    IEnumerator Travel()
    {
        onGoToWarp.Raise();
        if (planet.reference_warp.Exists()) yield return planet.reference_warp!.Warp();
        onEndOfWarp.Raise();
    }
}
