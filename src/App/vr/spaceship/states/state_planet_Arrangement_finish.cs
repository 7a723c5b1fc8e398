namespace Playroom.App.Vr.Spaceship.States;

/// <summary>A planet model put on its holder; the planet models' state.</summary>
public sealed class state_planet_Arrangement_finish
{
    /// <summary>The last of the eight planets is on its holder.</summary>
    public static readonly TripSignal onCompletePlanet = new("state_planet_Arrangement_finish.onCompletePlanet");
}
