using Playroom.App.Broker;
using Playroom.Platform.Hosting;

namespace Playroom.App.Tests.Broker.Fixtures;

/// <summary>Starts every test on an engine of its own, so an empty broker, and gives it a log of the callbacks that ran.</summary>
public abstract class BrokerTest : IDisposable
{
    protected readonly List<string> Calls = new();
    readonly HeadlessHost? host;

    /// <param name="ownEngine">False for tests that start an engine of their own (<see cref="TwoScenes"/>) before they use the broker.</param>
    protected BrokerTest(bool ownEngine = true)
    {
        if (ownEngine) host = new HeadlessHost();
    }

    public void Dispose() => host?.Dispose();

    protected Action Log(string label) => () => Calls.Add(label);

    protected Action<IMessageCancellationToken> LogToken(string label) => _ => Calls.Add(label);

    protected static int SlotOf(IMessageSubscriber handle) => ((MessageSubscriber)handle).entity.Slot;
}
