/*
 * Exercises how a subscription's tie, set with AddTo, decides at send time whether the broker
 * calls it, skips it or ends it. Each test sets up scenes or a bare host, subscribes, sends
 * messages and compares Calls with the expected order. LiveEntryCount then tells a skipped entry,
 * which still counts, from an ended one, which does not. An inactive owner only causes a skip; a
 * destroyed or null owner, or a scene that does not match, ends the entry.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Broker.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Broker;

public sealed class LifetimeRuleTests : BrokerTest
{
    public LifetimeRuleTests() : base(ownEngine: false) { }

    [Fact]
    public void A_subscription_tied_to_an_inactive_object_is_skipped_but_stays()
    {
        using var scenes = new TwoScenes("A");
        var parent = SceneObject.Create("panel");
        var owner = SceneObject.Create("button", parent);
        MessageBroker.Subscribe("m", Log("owner")).AddTo(owner);

        MessageBroker.InvokeStr("m");
        owner.SetActive(false);
        MessageBroker.InvokeStr("m");
        owner.SetActive(true);
        // The owner itself is active again here, so only its inactive parent can cause the third
        // send to be skipped. Of four sends, just the first and last get through.
        parent.SetActive(false);
        MessageBroker.InvokeStr("m");
        Assert.Equal(1, MessageBroker.LiveEntryCount);
        parent.SetActive(true);
        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "owner", "owner" }, Calls);
    }

    [Fact]
    public void A_subscription_tied_to_a_destroyed_object_ends_without_a_call()
    {
        using var scenes = new TwoScenes("A");
        var owner = SceneObject.Create("button");
        MessageBroker.Subscribe("m", Log("owner")).AddTo(owner);
        MessageBroker.Subscribe("m", LogToken("token owner")).AddTo(owner);
        MessageBroker.Subscribe("m", Log("free"));

        SceneObject.Destroy(owner);
        // A step runs between Destroy and the send, so this covers an owner destroyed in an
        // earlier frame, not in the same one.
        scenes.Host.Step();
        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "free" }, Calls);
        Assert.Equal(1, MessageBroker.LiveEntryCount);
    }

    [Fact]
    public void A_subscription_tied_to_no_object_ends_at_its_first_matching_send()
    {
        using var host = new HeadlessHost();
        // The cast picks the SceneObject overload; a bare null would also fit the one taking a
        // scene name.
        MessageBroker.Subscribe("m", Log("unbound")).AddTo((SceneObject?)null);
        MessageBroker.Subscribe("other", Log("other"));

        MessageBroker.InvokeStr("other");
        // Sending "other" does not look at the entry under "m", so the entry with the null owner
        // is still counted until its own name is sent.
        Assert.Equal(2, MessageBroker.LiveEntryCount);
        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "other" }, Calls);
        Assert.Equal(1, MessageBroker.LiveEntryCount);
    }

    /// <summary>
    /// B is active and has index 1. With index 1 the first send logs "bound:1" and the second, sent
    /// in A, ends the entry. With 0 or 7 the first send already ends it, so the count is zero in
    /// every row.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void A_subscription_tied_to_a_scene_index_is_called_only_in_that_scene_and_ends_elsewhere(int index, bool called)
    {
        using var scenes = new TwoScenes("B");
        MessageBroker.Subscribe<int>(n => Calls.Add($"bound:{n}")).AddTo(index);

        MessageBroker.Invoke(1);
        // Ended, not merely skipped: entering its own scene does not bring it back.
        scenes.Enter("A");
        MessageBroker.Invoke(2);

        Assert.Equal(called ? new[] { "bound:1" } : Array.Empty<string>(), Calls);
        Assert.Equal(0, MessageBroker.LiveEntryCount);
    }

    [Theory]
    [InlineData("B", true)]
    [InlineData("A", false)]
    [InlineData("b", false)]
    [InlineData("B ", false)]
    public void A_subscription_tied_to_a_scene_name_is_called_only_in_that_scene_and_ends_elsewhere(string name, bool called)
    {
        using var scenes = new TwoScenes("B");
        MessageBroker.Subscribe("m", LogToken("bound")).AddTo(name);

        MessageBroker.InvokeStr("m");

        Assert.Equal(called ? new[] { "bound" } : Array.Empty<string>(), Calls);
        Assert.Equal(called ? 1 : 0, MessageBroker.LiveEntryCount);
    }

    [Fact]
    public void Scene_bound_subscriptions_end_when_no_scene_is_active()
    {
        // A bare host has no scene entered, so neither an index nor a name can match.
        using var host = new HeadlessHost();
        MessageBroker.Subscribe("m", Log("index")).AddTo(0);
        MessageBroker.Subscribe("m", Log("name")).AddTo("A");

        MessageBroker.InvokeStr("m");

        Assert.Empty(Calls);
        Assert.Equal(0, MessageBroker.LiveEntryCount);
    }

    [Fact]
    public void Binding_again_replaces_the_earlier_binding()
    {
        using var scenes = new TwoScenes("B");
        var handle = MessageBroker.Subscribe("m", Log("rebound"));
        // Index 0 is scene A. Were this tie still in force beside the later one, the send in B
        // would end the subscription instead of calling it.
        handle.AddTo(0);
        handle.AddTo("B");

        MessageBroker.InvokeStr("m");

        Assert.Equal(new[] { "rebound" }, Calls);
    }
}
