using Playroom.App.Vr.Spaceship.States;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The stop button of the narration name panel.</summary>
public sealed class bttn_Stop
{
    /// <summary>The stop button was used.</summary>
    public static readonly TripSignal onClick = new("bttn_Stop.onClick");
}
