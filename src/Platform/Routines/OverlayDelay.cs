using System.Collections;
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Routines;

/// <summary>
/// The overlays' short waits. They run on the engine's real-time clock and belong to no behaviour,
/// so stopping an overlay's own routines (its orbit) leaves them running.
/// </summary>
public static class OverlayDelay
{
    public static Routine After(float seconds, Action then) => Engine.Current.Routines.Start(WaitThen(seconds, then), null);

    static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }
}
