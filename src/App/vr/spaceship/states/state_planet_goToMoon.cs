namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The Earth chosen on the way to the Moon; the planet models' state.</summary>
public sealed class state_planet_goToMoon
{
    /// <summary>The Earth was chosen: the warp to it is about to start.</summary>
    public static readonly TripSignal onBeginToWarp = new("state_planet_goToMoon.onBeginToWarp");

    /// <summary>The warp to the Earth has finished: the Moon door may open.</summary>
    public static readonly TripSignal onEndOfWarp = new("state_planet_goToMoon.onEndOfWarp");
}
