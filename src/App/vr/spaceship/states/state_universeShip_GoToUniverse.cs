namespace Playroom.App.Vr.Spaceship.States;

/// <summary>A galaxy chosen in the galaxy stage; the ship's galaxy models' state.</summary>
public sealed class state_universeShip_GoToUniverse
{
    /// <summary>A galaxy was chosen: its warp is about to start.</summary>
    public static readonly TripSignal onGoToWarp = new("state_universeShip_GoToUniverse.onGoToWarp");

    /// <summary>The galaxy's warp has finished.</summary>
    public static readonly TripSignal onEndOfWarp = new("state_universeShip_GoToUniverse.onEndOfWarp");
}
