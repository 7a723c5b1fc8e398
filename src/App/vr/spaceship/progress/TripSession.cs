using Playroom.Platform.Hosting;

namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>
/// What the trip keeps for the whole run beside the scenes: the progress record and the few flags
/// that outlive a scene. Held by the engine, so every run (and every test's engine) starts clean.
/// </summary>
public sealed class TripSession
{
    public static TripSession Current => SessionState.Current.Get<TripSession>();

    /// <summary>The one progress record of the run; empty until the pre-scene makes it.</summary>
    public Data_SpaceShip? Data { get; set; }

    /// <summary>The warp to the Earth has ended, so the Moon door may open; a new trip clears it.</summary>
    public bool ReadyToGoToMoon { get; set; }

    /// <summary>A hand-held tap was recognised this frame; the hand-held ray caster clears it on its next frame.</summary>
    public bool Tap { get; set; }
}
