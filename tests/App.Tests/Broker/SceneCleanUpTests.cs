/*
 * Pins down which entries MessageBroker.SceneLoaded ends and which it keeps. Ties to an object or
 * to the loaded scene's index survive, as do untied subscriptions, while name ties, other indexes
 * and registrations end. A clean-up asked for inside a callback is put off until the running pass
 * is over. Clean-up also compacts the table, so slots get reused and old handles must not affect
 * their new holders.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Broker;

public sealed class SceneCleanUpTests : BrokerTest
{
    public SceneCleanUpTests() : base(ownEngine: false) { }

    [Fact]
    public void Clean_up_keeps_unbound_object_bound_and_same_index_subscriptions_and_ends_the_rest()
    {
        using var scenes = new TwoScenes("B");
        var owner = SceneObject.Create("owner");
        MessageBroker.Subscribe("m", Log("plain"));
        MessageBroker.Subscribe("m", LogToken("token"));
        MessageBroker.Subscribe("m", Log("object")).AddTo(owner);
        MessageBroker.Subscribe("m", Log("same index")).AddTo(1);
        MessageBroker.Subscribe("m", Log("other index")).AddTo(0);
        // A name tie ends at clean-up even when it names the loaded scene, unlike the matching
        // index tie above.
        MessageBroker.Subscribe("m", Log("same name")).AddTo("B");
        MessageBroker.Subscribe("m", Log("other name")).AddTo("A");
        MessageBroker.Subscribe<Fruit>(_ => Calls.Add("typed"));
        MessageBroker.Subscribe<Fruit>("s", (_, _) => Calls.Add("selector token"));
        MessageBroker.AddRegistration("Journal Button", new TestButton("journal"));

        MessageBroker.SceneLoaded(scenes.Active);

        // Ten entries went in and four ended: the other index, both names and the registration.
        Assert.Equal(6, MessageBroker.LiveEntryCount);
        Assert.Null(MessageBroker.FindRegistration<TestButton>("Journal Button"));
        MessageBroker.InvokeStr("m");
        MessageBroker.Invoke(Fruit.Apple);
        MessageBroker.Invoke("s", Fruit.Apple);
        // Within "m" the plain callbacks run newest first, then the token one; the typed sends
        // follow in the order they were made.
        Assert.Equal(new[] { "same index", "object", "plain", "token", "typed", "selector token" }, Calls);
    }

    [Fact]
    public void An_index_bound_subscription_survives_its_own_scene_and_ends_at_another()
    {
        using var scenes = new TwoScenes("A");
        MessageBroker.Subscribe("m", Log("bound to A")).AddTo(0);

        MessageBroker.SceneLoaded(scenes.Active);
        Assert.Equal(1, MessageBroker.LiveEntryCount);

        scenes.Enter("B");
        MessageBroker.SceneLoaded(scenes.Active);
        Assert.Equal(0, MessageBroker.LiveEntryCount);
    }

    [Fact]
    public void Clean_up_requested_in_a_callback_waits_for_the_pass_to_end()
    {
        using var scenes = new TwoScenes("B");
        // Subscribed before the cleaner, so it is called after it. That makes the first pass show
        // the delay: an immediate clean-up would drop "name bound" from that pass too.
        MessageBroker.Subscribe("m", Log("name bound")).AddTo("B");
        MessageBroker.Subscribe("m", () =>
        {
            Calls.Add("cleaner");
            MessageBroker.SceneLoaded(scenes.Active);
        });

        MessageBroker.InvokeStr("m");
        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "cleaner", "name bound", "cleaner" }, Calls);
    }

    [Fact]
    public void A_handle_stays_inert_after_compaction_hands_its_slot_out_afresh()
    {
        using var scenes = new TwoScenes("B");
        // Compact first, so the next entries take the lowest slots of a shrunk table.
        MessageBroker.SceneLoaded(scenes.Active);
        var stale = MessageBroker.Subscribe("m", Log("old"));
        // The name tie is what makes the next clean-up end this entry and free its slot.
        stale.AddTo("B");
        MessageBroker.SceneLoaded(scenes.Active);
        var fresh = MessageBroker.Subscribe("m", Log("new"));
        Assert.Equal(SlotOf(stale), SlotOf(fresh));

        // Both handles now point at the same slot, so this call must recognise that the entry
        // there is no longer its own; otherwise "new" would be lost.
        stale.Unsubscribe();
        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "new" }, Calls);
    }
}
