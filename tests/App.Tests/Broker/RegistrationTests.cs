/*
 * Covers the broker's registry of named objects, where AddRegistration stores an object under a
 * name and FindRegistration returns the earliest live one of the requested type, or null.
 * Registrations share the live entry count with subscriptions and end through the same Unsubscribe
 * call, but unlike subscriptions they keep their order when one is removed.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;

namespace Playroom.App.Tests.Broker;

public sealed class RegistrationTests : BrokerTest
{
    [Fact]
    public void The_earliest_registration_under_a_name_is_found()
    {
        var first = new TestButton("first");
        MessageBroker.AddRegistration("Shop Button", first);
        MessageBroker.AddRegistration("Shop Button", new TestButton("second"));

        Assert.Same(first, MessageBroker.FindRegistration<TestButton>("Shop Button"));
    }

    [Fact]
    public void Kinds_under_one_name_do_not_interfere()
    {
        var button = new TestButton("button");
        var panel = new TestPanel("panel");
        MessageBroker.AddRegistration("Help Panel", button);
        // The same name is used for both types, so a lookup that went by name alone would return
        // the button where the panel is asked for.
        MessageBroker.AddRegistration("Help Panel", panel);

        Assert.Same(button, MessageBroker.FindRegistration<TestButton>("Help Panel"));
        Assert.Same(panel, MessageBroker.FindRegistration<TestPanel>("Help Panel"));
    }

    /// <summary>
    /// The registered name ends in a space, which is part of the name: the trimmed form and the
    /// lower-case form both find nothing.
    /// </summary>
    [Theory]
    [InlineData("Main Menu Panel ", true)]
    [InlineData("Main Menu Panel", false)]
    [InlineData("main menu panel ", false)]
    [InlineData("Other", false)]
    public void Names_compare_by_ordinal_equality(string looked, bool found)
    {
        var panel = new TestPanel("main");
        MessageBroker.AddRegistration("Main Menu Panel ", panel);

        Assert.Equal(found ? panel : null, MessageBroker.FindRegistration<TestPanel>(looked));
    }

    [Fact]
    public void Ending_one_registration_keeps_the_order_of_the_rest()
    {
        var first = MessageBroker.AddRegistration("n", new TestButton("1"));
        var second = new TestButton("2");
        MessageBroker.AddRegistration("n", second);
        MessageBroker.AddRegistration("n", new TestButton("3"));

        // Three entries are needed to show the order. If the last one moved into the gap, as
        // happens with subscriptions, the lookup would return "3" instead of "2".
        first.Unsubscribe();

        Assert.Same(second, MessageBroker.FindRegistration<TestButton>("n"));
    }

    [Fact]
    public void A_registration_made_during_a_pass_is_found_once_the_pass_ends()
    {
        TestButton? seenInside = null;
        MessageBroker.Subscribe("m", () =>
        {
            // This runs while the "m" pass is still under way, so the new entry is held back: the
            // lookup on the next line gives null, and the one after InvokeStr returns finds it.
            MessageBroker.AddRegistration("late", new TestButton("late"));
            seenInside = MessageBroker.FindRegistration<TestButton>("late");
        });

        MessageBroker.InvokeStr("m");

        Assert.Null(seenInside);
        Assert.NotNull(MessageBroker.FindRegistration<TestButton>("late"));
    }

    [Fact]
    public void Registrations_and_subscriptions_both_count_as_live_entries()
    {
        var registration = MessageBroker.AddRegistration("m", new TestButton("m"));
        MessageBroker.Subscribe("m", Log("subscriber"));
        Assert.Equal(2, MessageBroker.LiveEntryCount);

        registration.Unsubscribe();
        Assert.Equal(1, MessageBroker.LiveEntryCount);
    }
}
