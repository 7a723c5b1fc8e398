/*
 * Covers messages sent by payload type with Invoke, with or without a selector string. A send
 * reaches subscriptions whose type argument and selector both match exactly, so base types, enum
 * underlying types and name messages stay apart. Within a match, plain callbacks run before token
 * callbacks, newest first in each group.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;

namespace Playroom.App.Tests.Broker;

public sealed class TypedMessageTests : BrokerTest
{
    [Fact]
    public void Payload_reaches_plain_then_token_subscribers_newest_first()
    {
        // The two kinds are subscribed alternately, so neither plain subscription order nor its
        // reverse would produce the expected list; only grouping by kind does.
        MessageBroker.Subscribe<int>((n, _) => Calls.Add($"token1:{n}"));
        MessageBroker.Subscribe<int>(n => Calls.Add($"plain1:{n}"));
        MessageBroker.Subscribe<int>((n, _) => Calls.Add($"token2:{n}"));
        MessageBroker.Subscribe<int>(n => Calls.Add($"plain2:{n}"));

        MessageBroker.Invoke(7);

        Assert.Equal(new[] { "plain2:7", "plain1:7", "token2:7", "token1:7" }, Calls);
    }

    [Fact]
    public void Only_subscriptions_of_exactly_the_sent_type_are_reached()
    {
        MessageBroker.Subscribe<Animal>(a => Calls.Add($"animal:{a.Name}"));
        MessageBroker.Subscribe<Dog>(d => Calls.Add($"dog:{d.Name}"));

        // The type argument is inferred as Dog here and given as Animal on the next line. It is
        // this argument, not the object's runtime type, that picks the subscribers, so "Fido"
        // reaches the Animal one alone.
        MessageBroker.Invoke(new Dog("Rex"));
        MessageBroker.Invoke<Animal>(new Dog("Fido"));

        Assert.Equal(new[] { "dog:Rex", "animal:Fido" }, Calls);
    }

    [Fact]
    public void An_enum_send_does_not_reach_another_enum_or_its_underlying_type()
    {
        MessageBroker.Subscribe<Colour>(c => Calls.Add($"colour:{c}"));
        MessageBroker.Subscribe<int>(n => Calls.Add($"int:{n}"));
        MessageBroker.Subscribe<Fruit>(f => Calls.Add($"fruit:{f}"));

        MessageBroker.Invoke(Fruit.Apple);

        Assert.Equal(new[] { "fruit:Apple" }, Calls);
    }

    [Fact]
    public void String_messages_and_typed_string_payloads_are_separate()
    {
        MessageBroker.Subscribe("m", Log("name"));
        MessageBroker.Subscribe<string>(s => Calls.Add($"payload:{s}"));

        MessageBroker.InvokeStr("m");
        // This infers string as the payload type, so "m" is data here and not a message name; the
        // "m" subscriber is not called again.
        MessageBroker.Invoke("m");

        Assert.Equal(new[] { "name", "payload:m" }, Calls);
    }

    /// <summary>
    /// The null row stands for a send without a selector. An empty selector is not the same thing:
    /// it reaches nobody, not even the subscriptions made without one.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "none", "none-token" })]
    [InlineData("red", new[] { "red", "red-token" })]
    [InlineData("Red", new[] { "Red" })]
    [InlineData("blue", new[] { "blue-token" })]
    [InlineData("green", new string[0])]
    [InlineData("", new string[0])]
    public void A_selector_send_reaches_exactly_that_selector_and_a_plain_send_none(string? selector, string[] expected)
    {
        MessageBroker.Subscribe<Fruit>(_ => Calls.Add("none"));
        MessageBroker.Subscribe<Fruit>((_, _) => Calls.Add("none-token"));
        MessageBroker.Subscribe<Fruit>("red", _ => Calls.Add("red"));
        MessageBroker.Subscribe<Fruit>("red", (_, _) => Calls.Add("red-token"));
        MessageBroker.Subscribe<Fruit>("Red", _ => Calls.Add("Red"));
        MessageBroker.Subscribe<Fruit>("blue", (_, _) => Calls.Add("blue-token"));
        // Shares the selector "red" but has another payload type, so "other type" appears in no
        // expected list.
        MessageBroker.Subscribe<Colour>("red", _ => Calls.Add("other type"));

        if (selector is null) MessageBroker.Invoke(Fruit.Pear);
        else MessageBroker.Invoke(selector, Fruit.Pear);

        Assert.Equal(expected, Calls);
    }
}
