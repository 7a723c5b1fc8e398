using Playroom.Platform.Time;

namespace Playroom.Platform.Hosting;

/// <summary>An engine-wide service ticked once per frame after the updates and routines (tweens, audio).</summary>
public interface IFrameService
{
    void Tick(FrameClock clock);
}
