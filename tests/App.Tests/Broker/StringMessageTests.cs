/*
 * Covers messages sent by name with InvokeStr: which names match, the order of the calls and how
 * subscriptions end. Plain callbacks run before token callbacks, and each group runs from its last
 * entry back to its first. Ending an entry moves the last one into its place, so later calls are
 * not strictly newest first.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;

namespace Playroom.App.Tests.Broker;

public sealed class StringMessageTests : BrokerTest
{
    [Fact]
    public void Sending_a_name_nobody_subscribed_to_calls_nothing()
    {
        MessageBroker.Subscribe("ABPInit", Log("init"));

        MessageBroker.InvokeStr("StopAllAudio");

        Assert.Empty(Calls);
    }

    /// <summary>
    /// Case and surrounding spaces count, and an empty name is no wildcard. The matching row also
    /// checks that one send reaches both kinds of callback.
    /// </summary>
    [Theory]
    [InlineData("ABPInit", true)]
    [InlineData("abpinit", false)]
    [InlineData("ABPINIT", false)]
    [InlineData("ABPInit ", false)]
    [InlineData(" ABPInit", false)]
    [InlineData("", false)]
    public void Names_compare_by_ordinal_equality(string sent, bool reached)
    {
        MessageBroker.Subscribe("ABPInit", Log("plain"));
        MessageBroker.Subscribe("ABPInit", LogToken("token"));

        MessageBroker.InvokeStr(sent);

        Assert.Equal(reached ? new[] { "plain", "token" } : Array.Empty<string>(), Calls);
    }

    [Fact]
    public void Newest_subscription_is_called_first()
    {
        MessageBroker.Subscribe("m", Log("A"));
        MessageBroker.Subscribe("m", Log("B"));
        MessageBroker.Subscribe("m", Log("C"));

        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "C", "B", "A" }, Calls);
    }

    /// <summary>
    /// Take A ended: the list A, B, C becomes C, B, then C, B, D once D is added, and reading it
    /// from the end gives D, B, C. Ending C leaves no gap to fill, so the order stays newest first.
    /// </summary>
    [Theory]
    // The ended entry's place is taken by the last one; D is appended after that.
    [InlineData("A", new[] { "D", "B", "C" })]
    [InlineData("B", new[] { "D", "C", "A" })]
    [InlineData("C", new[] { "D", "B", "A" })]
    public void Ending_a_subscription_moves_the_last_one_into_its_place(string ended, string[] expected)
    {
        var handles = new Dictionary<string, IMessageSubscriber>();
        foreach (var label in new[] { "A", "B", "C" }) handles[label] = MessageBroker.Subscribe("m", Log(label));

        handles[ended].Unsubscribe();
        MessageBroker.Subscribe("m", Log("D"));
        MessageBroker.InvokeStr("m");

        Assert.Equal(expected, Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Plain_subscribers_are_called_before_token_subscribers(bool tokenSubscribesFirst)
    {
        // Both subscription orders must give the same result, which shows that the kind of
        // callback outranks its age.
        if (tokenSubscribesFirst)
        {
            MessageBroker.Subscribe("m", LogToken("token"));
            MessageBroker.Subscribe("m", Log("plain"));
        }
        else
        {
            MessageBroker.Subscribe("m", Log("plain"));
            MessageBroker.Subscribe("m", LogToken("token"));
        }

        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "plain", "token" }, Calls);
    }

    [Fact]
    public void A_token_callback_gets_its_own_handle_and_can_end_itself()
    {
        IMessageSubscriber? own = null;
        IMessageCancellationToken? given = null;
        own = MessageBroker.Subscribe("m", token =>
        {
            given = token;
            Calls.Add("once");
            // The entry ends itself in the middle of the pass. "stays" is newer and has already
            // run by then, so the first send logs both and the second only "stays".
            token.Unsubscribe();
        });
        MessageBroker.Subscribe("m", LogToken("stays"));

        MessageBroker.InvokeStr("m");
        MessageBroker.InvokeStr("m");

        // The token handed to the callback is the very object Subscribe returned, so either
        // reference can end the subscription.
        Assert.Same(own, given);
        Assert.Equal(new[] { "stays", "once", "stays" }, Calls);
    }
}
