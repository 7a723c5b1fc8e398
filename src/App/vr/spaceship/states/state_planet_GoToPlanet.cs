namespace Playroom.App.Vr.Spaceship.States;

/// <summary>A planet chosen in the go-to-planet stage; the planet models' state.</summary>
public sealed class state_planet_GoToPlanet
{
    /// <summary>A planet was chosen: its warp is about to start.</summary>
    public static readonly TripSignal onGoToWarp = new("state_planet_GoToPlanet.onGoToWarp");

    /// <summary>The planet's warp has finished: it fills the window.</summary>
    public static readonly TripSignal onEndOfWarp = new("state_planet_GoToPlanet.onEndOfWarp");
}
