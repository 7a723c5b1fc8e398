using Playroom.App.Vr.Spaceship.States;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The pause button of the narration name panel.</summary>
public sealed class bttn_Pause
{
    /// <summary>The pause button was used.</summary>
    public static readonly TripSignal onClick = new("bttn_Pause.onClick");
}
