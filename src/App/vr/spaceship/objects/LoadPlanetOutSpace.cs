using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The outside view: shows the model of the planet the traveller chose.</summary>
public sealed class LoadPlanetOutSpace : Behaviour
{
    public List<spacePlanet> allPlanets = new();
    public SceneObject? currentPlanet;

    protected override void Start()
    {
        foreach (var p in allPlanets) if (p.Exists()) p.SceneObject.SetActive(false);
        TurnPlanetTo_(Setup_SpaceShip.Data.currentPlanetOutSpace);
    }

    /// <summary>Shows the planet's model; with no model for it, the one shown before stays.</summary>
    public void TurnPlanetTo_(tag_planet planetName)
    {
        if (currentPlanet.Exists()) currentPlanet!.SetActive(false);
        var found = allPlanets.FirstOrDefault(p => p.Exists() && p.namePlanet == planetName);
        if (found is not null) currentPlanet = found.SceneObject;
        if (currentPlanet.Exists()) currentPlanet!.SetActive(true);
    }
}
