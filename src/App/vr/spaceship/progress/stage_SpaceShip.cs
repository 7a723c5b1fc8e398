namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>The seven stages of the spaceship trip, in the order the child walks through them; stored as their number.</summary>
public enum stage_SpaceShip
{
    StartEngine = 0,
    GoToPlanet = 1,
    ArrangementPlanet = 2,
    GoToMoon = 3,
    GoToUniverse = 4,
    ArrangementUniverse = 5,
    AllDone = 6,
}
