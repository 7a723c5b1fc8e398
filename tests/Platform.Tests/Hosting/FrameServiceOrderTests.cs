/*
 * Checks that the engine ticks its frame services by their Order and not by when they were added.
 * Probes placed one step after the built-in services write their names to a shared log during a
 * single step, and the log shows the resulting order.
 */
using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Time;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Hosting;

public sealed class FrameServiceOrderTests
{
    sealed class Probe(string name, int order, List<string> log) : IFrameService
    {
        public int Order => order;
        public void Tick(FrameClock clock) => log.Add(name);
    }

    [Fact]
    public void Services_tick_in_their_declared_order_whatever_order_they_were_first_used_in()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // First used in the wrong order on purpose, with probes between the engine's own.
        host.Engine.AddService(new Probe("after layout", FrameServiceOrder.Layout + 1, log));
        _ = CanvasUpdater.Current;
        _ = AudioSystem.Current;
        host.Engine.AddService(new Probe("after animators", FrameServiceOrder.Animators + 1, log));
        _ = AnimatorSystem.Current;
        _ = TweenRunner.Current;
        host.Engine.AddService(new Probe("after tweens", FrameServiceOrder.Tweens + 1, log));
        host.Engine.AddService(new Probe("undeclared", FrameServiceOrder.Default, log));
        host.Engine.AddService(new Probe("after tweens too", FrameServiceOrder.Tweens + 1, log));

        host.Step();

        // Two probes share the order Tweens + 1 and keep the order they were added in. The
        // undeclared one comes last because Default sorts after the layout probe.
        Assert.Equal(new[] { "after tweens", "after tweens too", "after animators", "after layout", "undeclared" }, log);
    }
}
