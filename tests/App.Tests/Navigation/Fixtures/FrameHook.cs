using Playroom.Platform.Hosting;
using Playroom.Platform.Time;

namespace Playroom.App.Tests.Navigation.Fixtures;

/// <summary>
/// Runs test code in the frame's service pass, where the event system hands out clicks: added
/// before the first tween exists, it runs after the frame's routines and before the tweens move.
/// </summary>
public sealed class FrameHook : IFrameService
{
    public Action? Next { get; set; }

    public void Tick(FrameClock clock) => Next?.Invoke();
}
