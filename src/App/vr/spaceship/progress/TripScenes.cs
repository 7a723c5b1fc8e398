namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>The names of the trip's scenes, written once for the objects that load or check them.</summary>
public static class TripScenes
{
    public const string SpaceShip = "SpaceShip";
    public const string OutSpace = "OutSpace";
    public const string Moon = "Moon";
    public const string OutSpaceUniverse = "OutSpace_Universe";
    /// <summary>The safari's first scene, which its pre-scene loads with the same behaviour.</summary>
    public const string StartSafari = "StartSafari";
}
