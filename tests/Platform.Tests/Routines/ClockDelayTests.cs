/*
 * Checks that ClockDelay.Until ends with true when its condition holds and with false when its
 * time runs out, both driven by stepping the host.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Routines;

namespace Playroom.Platform.Tests.Routines;

public sealed class ClockDelayTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task Until_completes_in_the_frame_its_condition_first_holds()
    {
        // A condition that already holds needs no frame at all.
        Assert.True(ClockDelay.Until(() => true).IsCompletedSuccessfully);

        var ready = false;
        var wait = ClockDelay.Until(() => ready, 10f);
        host.StepFrames(3);
        Assert.False(wait.IsCompleted);

        ready = true;
        host.Step();
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.True(await wait);
    }

    [Fact]
    public async Task Until_gives_up_false_once_its_limit_has_passed_on_the_engine_clock()
    {
        var wait = ClockDelay.Until(() => false, 0.5f);
        host.StepSeconds(0.45);
        Assert.False(wait.IsCompleted);

        // Now 0.55 s in total, past the limit of 0.5 s; the earlier 0.45 s were not.
        host.StepSeconds(0.1);
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.False(await wait);
    }
}
