/*
 * Fixes when changes made inside a callback take effect. A string send makes two passes, plain
 * subscribers first and token subscribers second, and within a pass the newest comes first.
 * Subscribing, ending and binding during a pass are queued and applied when that pass ends, so the
 * second pass already sees what the first one changed. A nested send runs both its passes and
 * applies queued changes before the outer pass goes on.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;

namespace Playroom.App.Tests.Broker;

public sealed class DeferralTests : BrokerTest
{
    [Fact]
    public void A_subscription_made_during_a_pass_waits_for_the_next_send()
    {
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("first");
            MessageBroker.Subscribe("m", Log("again"));
        });

        MessageBroker.InvokeStr("m");
        Assert.Equal(new[] { "first" }, Calls);

        Calls.Clear();
        MessageBroker.InvokeStr("m");
        // "again" is newer than "first" and so runs before it; the copy that "first" subscribes
        // during this send waits in turn.
        Assert.Equal(new[] { "again", "first" }, Calls);
    }

    [Fact]
    public void A_token_subscription_made_during_the_first_pass_is_called_by_the_second()
    {
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("plain");
            // The count is 1 only on the first call, just after "plain" was added, so a single
            // token subscription is made.
            if (Calls.Count == 1) MessageBroker.Subscribe("m", LogToken("late token"));
        });

        MessageBroker.InvokeStr("m");

        // One send is enough: the subscription is applied between the passes, in time for the
        // token pass.
        Assert.Equal(new[] { "plain", "late token" }, Calls);
    }

    [Fact]
    public void A_subscription_ended_during_a_pass_is_still_called_if_not_yet_reached()
    {
        var older = MessageBroker.Subscribe("m", Log("older"));
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("newer");
            older.Unsubscribe();
        });

        MessageBroker.InvokeStr("m");
        MessageBroker.InvokeStr("m");

        // The first send gives "newer", then "older", whose end is still queued; the second gives
        // "newer" alone.
        Assert.Equal(new[] { "newer", "older", "newer" }, Calls);
    }

    [Fact]
    public void A_token_subscription_ended_during_the_first_pass_is_not_visited_by_the_second()
    {
        var token = MessageBroker.Subscribe("m", LogToken("token"));
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("plain");
            token.Unsubscribe();
        });

        MessageBroker.InvokeStr("m");

        // The end is applied when the plain pass finishes, so the token pass no longer finds the
        // subscription.
        Assert.Equal(new[] { "plain" }, Calls);
    }

    [Fact]
    public void A_nested_send_runs_both_its_passes_and_applies_its_changes_before_the_outer_pass_goes_on()
    {
        MessageBroker.Subscribe("outer", Log("outer A"));
        MessageBroker.Subscribe("outer", () =>
        {
            Calls.Add("outer B");
            MessageBroker.InvokeStr("inner");
        });
        MessageBroker.Subscribe("inner", () =>
        {
            Calls.Add("inner plain");
            MessageBroker.Subscribe("inner", LogToken("inner token made in pass 1"));
        });

        MessageBroker.InvokeStr("outer");

        // "outer B" is newest and starts the nested send, which runs its plain pass and then its
        // token pass, including the token made a moment before. Only then does the outer pass
        // reach "outer A".
        Assert.Equal(new[] { "outer B", "inner plain", "inner token made in pass 1", "outer A" }, Calls);
    }

    [Fact]
    public void Changes_applied_by_a_nested_send_never_make_the_outer_pass_call_anyone_twice()
    {
        // Every plain string subscription shares one list: other, A, B, C. C ends A and sends
        // "other"; that nested send applies the end, moving C into A's place, where a walk over
        // the live list would reach it again.
        MessageBroker.Subscribe("other", Log("other"));
        var a = MessageBroker.Subscribe("m", Log("A"));
        MessageBroker.Subscribe("m", Log("B"));
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("C");
            a.Unsubscribe();
            MessageBroker.InvokeStr("other");
        });

        MessageBroker.InvokeStr("m");

        // "C" appears once although it moved in the list. "A" is missing because the nested send
        // had applied its end before the outer pass got that far; with no nested send it would
        // still have been called.
        Assert.Equal(new[] { "C", "other", "B" }, Calls);
    }

    [Fact]
    public void Binding_a_subscription_during_a_pass_takes_effect_when_the_pass_ends()
    {
        var later = MessageBroker.Subscribe("m", Log("bound"));
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("binder");
            // No scene is active, so once bound to a scene name this subscription ends at its next call.
            later.AddTo("Nowhere");
        });

        MessageBroker.InvokeStr("m");
        // Read between the sends to tell the two steps apart: after the first, the subscription is
        // bound but still live.
        var liveAfterFirst = MessageBroker.LiveEntryCount;
        MessageBroker.InvokeStr("m");

        // The binding is queued during the first send, so "bound" still runs there; in the second
        // send it is ended instead of called.
        Assert.Equal(new[] { "binder", "bound", "binder" }, Calls);
        Assert.Equal(2, liveAfterFirst);
        Assert.Equal(1, MessageBroker.LiveEntryCount);
    }
}
