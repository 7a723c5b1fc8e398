using Playroom.App.Vr.Spaceship.States;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The slides' OK: the trip's confirmation. Objects that check their task on it subscribe when they
/// are created, the board when the scene starts, so they all react before the board moves the stage.
/// </summary>
public sealed class bttn_OK : SlideBoardButton
{
    public static readonly TripSignal onClick = new("bttn_OK.onClick");

    protected override bool UsableAfterFadeIn => false;

    protected override void Act() => onClick.Raise();
}
