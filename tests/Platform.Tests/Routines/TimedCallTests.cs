using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tests.Storage;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tests.Routines;

public sealed class TimedCallTests
{
    private const string Ring = "Ring";

    private static HeadlessHost Host(out Bell bell)
    {
        var host = new HeadlessHost();
        Bell? made = null;
        host.Scenes.Register(new SceneDefinition("A", _ => made = SceneObject.Create("Bell").AddComponent<Bell>()));
        host.Scenes.LoadNow("A");
        host.Step();
        bell = made!;
        return host;
    }

    [Fact]
    public void Invoke_CallsTheMethodOnceAfterTheDelay()
    {
        using var host = Host(out var bell);
        var from = Clock.TimeExact;

        bell.Invoke(Ring, 1f);
        Assert.True(bell.IsInvoking(Ring));
        host.StepFrames(59);
        Assert.Empty(bell.Rings);
        host.Step();

        var at = Assert.Single(bell.Rings);
        Assert.InRange(at - from, 1.0 - 1e-6, 1.0 + HeadlessHost.DefaultFrame);
        Assert.False(bell.IsInvoking(Ring));
        Assert.False(bell.WasInvokingWhileRinging);
        host.StepSeconds(2);
        Assert.Single(bell.Rings);
    }

    [Theory]
    [InlineData("all")]
    [InlineData("by name")]
    [InlineData("destroyed")]
    public void ACancelledOrDestroyedTarget_IsNeverCalled(string how)
    {
        using var host = Host(out var bell);
        bell.Invoke(Ring, 1f);
        bell.InvokeRepeating(Ring, 0.5f, 0.5f);
        host.StepSeconds(0.25);

        switch (how)
        {
            case "all": bell.CancelInvoke(); break;
            case "by name": bell.CancelInvoke(Ring); break;
            default: SceneObject.Destroy(bell.SceneObject); break;
        }
        host.StepSeconds(3);

        Assert.Empty(bell.Rings);
        if (how != "destroyed") Assert.False(bell.IsInvoking(Ring));
    }

    [Fact]
    public void InvokeRepeating_CallsAtTheDelayThenEveryInterval()
    {
        using var host = Host(out var bell);
        var from = Clock.TimeExact;

        bell.InvokeRepeating(Ring, 0.5f, 0.25f);
        host.StepSeconds(2.0);

        Assert.Equal(7, bell.Rings.Count);
        Assert.InRange(bell.Rings[0] - from, 0.5 - 1e-6, 0.5 + HeadlessHost.DefaultFrame);
        for (var i = 1; i < bell.Rings.Count; i++)
            Assert.InRange(bell.Rings[i] - bell.Rings[i - 1], 0.25 - HeadlessHost.DefaultFrame, 0.25 + HeadlessHost.DefaultFrame);
        Assert.True(bell.IsInvoking(Ring));

        bell.CancelInvoke(Ring);
        host.StepSeconds(1);
        Assert.Equal(7, bell.Rings.Count);
    }

    [Fact]
    public void Invoke_OfAMissingMethod_IsLoggedAndNothingIsScheduled()
    {
        using var host = Host(out var bell);
        using var capture = new LogCapture("NoSuchMethod");

        bell.Invoke("NoSuchMethod", 0.1f);
        host.StepSeconds(0.5);

        Assert.False(bell.IsInvoking("NoSuchMethod"));
        Assert.Equal(LogLevel.Error, Assert.Single(capture.Lines).Level);
    }
}
