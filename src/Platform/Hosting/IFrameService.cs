using Playroom.Platform.Time;

namespace Playroom.Platform.Hosting;

/// <summary>An engine-wide service ticked once per frame after the updates and routines (tweens, animators, audio, layout).</summary>
public interface IFrameService
{
    void Tick(FrameClock clock);

    /// <summary>Services tick in ascending order (see <see cref="FrameServiceOrder"/>); equal orders keep the order they were added.</summary>
    int Order => FrameServiceOrder.Default;
}
