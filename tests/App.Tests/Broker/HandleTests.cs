/*
 * Tests the handle that Subscribe returns once its subscription has ended. The broker reuses
 * slots, so an old handle can carry the slot number of a newer subscription, and nothing done
 * through it may touch that one. SlotOf is used to prove the reuse really happened.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Broker;

public sealed class HandleTests : BrokerTest
{
    [Fact]
    public void Unsubscribing_twice_ends_only_that_subscription()
    {
        var handle = MessageBroker.Subscribe("m", Log("gone"));
        MessageBroker.Subscribe("m", Log("kept"));

        handle.Unsubscribe();
        // The second call must do nothing, whatever the slot holds by then.
        handle.Unsubscribe();
        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "kept" }, Calls);
    }

    [Theory]
    [InlineData("unsubscribe")]
    [InlineData("bind to scene object")]
    [InlineData("bind to scene index")]
    [InlineData("bind to scene name")]
    public void A_stale_handle_does_not_reach_the_subscription_that_reuses_its_slot(string use)
    {
        var stale = MessageBroker.Subscribe("m", Log("old"));
        stale.Unsubscribe();
        var fresh = MessageBroker.Subscribe("m", Log("new"));
        // Guards the test itself: without a shared slot the old handle could not reach the new
        // subscription anyway.
        Assert.Equal(SlotOf(stale), SlotOf(fresh));

        // With no scene running, any binding reaching the new subscription would end it.
        switch (use)
        {
            case "unsubscribe": stale.Unsubscribe(); break;
            // The cast picks the SceneObject overload, since a bare null would fit the string one
            // as well.
            case "bind to scene object": stale.AddTo((SceneObject?)null); break;
            case "bind to scene index": stale.AddTo(0); break;
            case "bind to scene name": stale.AddTo("Room"); break;
        }
        MessageBroker.InvokeStr("m");
        // Sent twice, so a subscription that lasted for only one more call would also be noticed.
        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "new", "new" }, Calls);
    }

    [Fact]
    public void A_handle_from_before_clear_all_is_inert()
    {
        var stale = MessageBroker.Subscribe("m", Log("old"));
        MessageBroker.ClearAll();
        var fresh = MessageBroker.Subscribe("m", Log("new"));

        stale.Unsubscribe();
        MessageBroker.InvokeStr("m");

        // ClearAll frees the slots for reuse as well, so the old handle has to be told apart by
        // more than its slot.
        Assert.Equal(SlotOf(stale), SlotOf(fresh));
        Assert.Equal(new[] { "new" }, Calls);
    }

    [Fact]
    public void AddTo_returns_the_same_handle()
    {
        var handle = MessageBroker.Subscribe("m", Log("m"));

        // Returning the handle itself lets a caller chain AddTo onto Subscribe and still keep the
        // result for Unsubscribe.
        Assert.Same(handle, handle.AddTo(3));
    }
}
