/*
 * Checks that MessageBroker.ClearAll drops subscriptions and registrations alike, and that the
 * broker is usable straight afterwards. Outside a send the clear works at once; inside a callback
 * it is queued and applied when the running pass ends, in order with the changes queued after it.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;

namespace Playroom.App.Tests.Broker;

public sealed class ClearAllTests : BrokerTest
{
    [Fact]
    public void After_clear_all_sends_reach_nobody_and_look_ups_find_nothing()
    {
        // Covers the six ways to subscribe: by string, by type and by selector with type, each
        // with and without a token.
        MessageBroker.Subscribe("m", Log("plain"));
        MessageBroker.Subscribe("m", LogToken("token"));
        MessageBroker.Subscribe<int>(_ => Calls.Add("typed"));
        MessageBroker.Subscribe<int>((_, _) => Calls.Add("typed token"));
        MessageBroker.Subscribe<int>("s", _ => Calls.Add("selector"));
        MessageBroker.Subscribe<int>("s", (_, _) => Calls.Add("selector token"));
        MessageBroker.AddRegistration("Journal Button", new TestButton("journal"));

        MessageBroker.ClearAll();
        MessageBroker.InvokeStr("m");
        MessageBroker.Invoke(1);
        MessageBroker.Invoke("s", 1);

        Assert.Empty(Calls);
        Assert.Null(MessageBroker.FindRegistration<TestButton>("Journal Button"));
        // An empty call log could also mean that subscribers are merely skipped; a count of zero
        // shows the entries are gone.
        Assert.Equal(0, MessageBroker.LiveEntryCount);
    }

    [Fact]
    public void Subscriptions_and_registrations_made_after_clear_all_work()
    {
        MessageBroker.Subscribe("m", Log("before"));
        MessageBroker.ClearAll();
        MessageBroker.Subscribe("m", Log("after"));
        var element = new TestButton("after");
        MessageBroker.AddRegistration("b", element);

        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "after" }, Calls);
        Assert.Same(element, MessageBroker.FindRegistration<TestButton>("b"));
    }

    [Fact]
    public void Clear_all_inside_a_callback_takes_effect_when_the_pass_ends()
    {
        MessageBroker.Subscribe("m", LogToken("token"));
        MessageBroker.Subscribe("m", Log("older plain"));
        // The flag limits the clear to one run, so a clearer that wrongly survived would only add
        // "clearer" to the second send's calls.
        var clearing = true;
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("clearer");
            if (!clearing) return;
            clearing = false;
            MessageBroker.ClearAll();
            // Queued behind the clear, so this subscription and the registration below are applied
            // after it and survive.
            MessageBroker.Subscribe("m", Log("made after the clear"));
            MessageBroker.AddRegistration("b", new TestButton("b"));
        });

        MessageBroker.InvokeStr("m");
        // "older plain" still runs because the clear waits for the pass to end; "token" does not,
        // because the clear is applied before the second pass starts.
        Assert.Equal(new[] { "clearer", "older plain" }, Calls);

        Calls.Clear();
        MessageBroker.InvokeStr("m");
        Assert.Equal(new[] { "made after the clear" }, Calls);
        Assert.NotNull(MessageBroker.FindRegistration<TestButton>("b"));
    }
}
