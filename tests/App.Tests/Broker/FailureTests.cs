/*
 * Describes what is left after a subscriber throws. The exception stops the send and passes
 * unchanged to the caller, through nested sends too, yet changes queued before the throw are still
 * applied. Several tests register an element and look it up at once: it is found only if the
 * broker has left its pass, because registrations are held back during one.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;

namespace Playroom.App.Tests.Broker;

public sealed class FailureTests : BrokerTest
{
    [Fact]
    public void A_throwing_callback_ends_the_send_and_its_error_reaches_the_sender()
    {
        var failure = new InvalidOperationException("broken subscriber");
        MessageBroker.Subscribe("m", LogToken("token"));
        MessageBroker.Subscribe("m", Log("not reached"));
        MessageBroker.Subscribe("m", () => throw failure);
        MessageBroker.Subscribe("m", Log("newest"));

        var thrown = Assert.Throws<InvalidOperationException>(() => MessageBroker.InvokeStr("m"));

        // The same exception object arrives, neither wrapped nor replaced.
        Assert.Same(failure, thrown);
        // Plain subscribers run newest first, so "newest" has run before the throw; the older
        // plain one and the whole token pass are dropped.
        Assert.Equal(new[] { "newest" }, Calls);
    }

    [Fact]
    public void After_a_throwing_callback_the_queued_changes_are_applied_and_the_broker_stops_deferring()
    {
        var firstSend = true;
        var doomed = MessageBroker.Subscribe("m", Log("doomed"));
        MessageBroker.Subscribe("m", () =>
        {
            if (firstSend) throw new InvalidOperationException();
        });
        // Newer than the throwing subscriber, so it runs first and its two changes are already in
        // the queue when the throw comes.
        MessageBroker.Subscribe("m", () =>
        {
            if (!firstSend) return;
            MessageBroker.Subscribe("m", Log("made before the throw"));
            doomed.Unsubscribe();
        });

        Assert.Throws<InvalidOperationException>(() => MessageBroker.InvokeStr("m"));
        // From here on the thrower does nothing and the subscriber above makes no more changes, so
        // the later sends show only what the failed one left behind.
        firstSend = false;

        // Outside any pass again: a registration is findable at once.
        var element = new TestButton("ok");
        MessageBroker.AddRegistration("ok", element);
        Assert.Same(element, MessageBroker.FindRegistration<TestButton>("ok"));

        MessageBroker.Subscribe("after", Log("after"));
        MessageBroker.InvokeStr("after");
        MessageBroker.InvokeStr("m");
        // "made before the throw" shows that the queued subscription was applied, and the absence
        // of "doomed" that the queued end was too.
        Assert.Equal(new[] { "after", "made before the throw" }, Calls);
    }

    [Fact]
    public void A_throw_in_a_nested_send_passes_through_both_sends()
    {
        MessageBroker.Subscribe("outer", Log("outer rest"));
        MessageBroker.Subscribe("outer", () => MessageBroker.InvokeStr("inner"));
        MessageBroker.Subscribe("inner", () => throw new FormatException());

        Assert.Throws<FormatException>(() => MessageBroker.InvokeStr("outer"));

        var element = new TestButton("ok");
        MessageBroker.AddRegistration("ok", element);
        // Found at once only if both the inner and the outer pass were closed; one still counted
        // as running would keep the registration queued.
        Assert.Same(element, MessageBroker.FindRegistration<TestButton>("ok"));
        Assert.Empty(Calls);
    }

    [Fact]
    public void An_outer_callback_that_catches_a_nested_failure_keeps_its_own_pass_deferring()
    {
        MessageBroker.Subscribe("outer", Log("outer rest"));
        // Starts as a non-null value, so the null checked at the end can only come from the
        // look-up inside the callback.
        TestButton? seenInsideOuterPass = new("placeholder");
        MessageBroker.Subscribe("outer", () =>
        {
            try { MessageBroker.InvokeStr("inner"); }
            catch (FormatException) { Calls.Add("caught"); }
            // The nested send has failed and is over, but the outer pass still runs, so this
            // registration must be queued and the look-up below must miss it.
            MessageBroker.AddRegistration("late", new TestButton("late"));
            seenInsideOuterPass = MessageBroker.FindRegistration<TestButton>("late");
        });
        MessageBroker.Subscribe("inner", () => throw new FormatException());

        MessageBroker.InvokeStr("outer");

        Assert.Equal(new[] { "caught", "outer rest" }, Calls);
        Assert.Null(seenInsideOuterPass);
        // The same look-up succeeds once the outer pass has ended and its queue is applied.
        Assert.NotNull(MessageBroker.FindRegistration<TestButton>("late"));
    }
}
