using Playroom.App.Vr.Spaceship.States;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The play button of the narration name panel.</summary>
public sealed class bttn_Play
{
    /// <summary>The play button was used.</summary>
    public static readonly TripSignal onClick = new("bttn_Play.onClick");
}
