namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>Store keys of the ship's narration that the pre-scene resets.</summary>
public static class ShipNarrationKeys
{
    /// <summary>Set once the ship's entry narration has played; absent, it plays on the next entry.</summary>
    public const string First = "FIRST_spaceship";
}
