using Playroom.App.Broker;

namespace Playroom.App.Tests.Broker.Fixtures;

/// <summary>Starts every test on an empty broker and gives it a log of the callbacks that ran.</summary>
public abstract class BrokerTest
{
    protected readonly List<string> Calls = new();

    protected BrokerTest() => MessageBroker.ClearAll();

    protected Action Log(string label) => () => Calls.Add(label);

    protected Action<IMessageCancellationToken> LogToken(string label) => _ => Calls.Add(label);

    protected static int SlotOf(IMessageSubscriber handle) => ((MessageSubscriber)handle).entity.Slot;
}
