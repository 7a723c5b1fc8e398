using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tests.Routines;

/// <summary>A behaviour whose private method is called by name; it notes the clock time of each ring.</summary>
internal sealed class Bell : Behaviour
{
    public List<double> Rings { get; } = new();
    public bool WasInvokingWhileRinging { get; private set; }

    private void Ring()
    {
        WasInvokingWhileRinging |= IsInvoking(nameof(Ring));
        Rings.Add(Clock.TimeExact);
    }
}
