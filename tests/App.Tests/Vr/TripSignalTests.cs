/*
 * Checks the order in which a TripSignal calls its subscribers, and that a raise copes with a
 * failing handler and with one added on the way. The first test lets scene objects subscribe
 * through their own life cycle to the static onEndOfWarp; the second drives a signal of its own
 * directly. Handlers note their names in the shared Calls list, which the tests compare.
 */
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Vr;

public sealed class TripSignalTests : IDisposable
{
    readonly HeadlessHost host = new();
    static readonly List<string> Calls = new();

    /// <summary>
    /// Calls is static so that the static handlers can reach it, and therefore has to be emptied
    /// before each test.
    /// </summary>
    public TripSignalTests() => Calls.Clear();
    public void Dispose() => host.Dispose();

    // Listens from its start, as the slides board does.
    sealed class StartListener : Behaviour
    {
        protected override void Start() => state_planet_goToMoon.onEndOfWarp.Subscribe(Heard);
        protected override void OnDisable() => state_planet_goToMoon.onEndOfWarp.Unsubscribe(Heard);
        static void Heard() => Calls.Add("start");
    }

    // Listens from its creation, as the planets and holders do.
    sealed class AwakeListener : Behaviour
    {
        protected override void Awake() => state_planet_goToMoon.onEndOfWarp.Subscribe(Heard);
        protected override void OnDisable() => state_planet_goToMoon.onEndOfWarp.Unsubscribe(Heard);
        static void Heard() => Calls.Add("awake");
    }

    [Fact]
    public void Objects_that_listen_from_creation_hear_before_those_that_listen_from_start_and_stop_when_gone()
    {
        host.Scenes.Register(new SceneDefinition("Ship", _ =>
        {
            // The board comes first in the scene, yet it subscribes last.
            SceneObject.Create("Board").AddComponent<StartListener>();
            SceneObject.Create("Planet").AddComponent<AwakeListener>();
        }));
        host.Scenes.LoadNow("Ship");
        // Gives Start its turn, so both listeners are subscribed before the raise.
        host.Step();

        state_planet_goToMoon.onEndOfWarp.Raise();
        Assert.Equal(["awake", "start"], Calls);

        host.Scenes.Register(new SceneDefinition("Empty", _ => { }));
        // Replacing the scene disables its objects, whose OnDisable must take both handlers off
        // the static signal.
        host.Scenes.LoadNow("Empty");
        host.Step();
        Assert.Equal(0, state_planet_goToMoon.onEndOfWarp.Count);
    }

    [Fact]
    public void A_raise_calls_the_subscribers_of_that_moment_in_order_and_survives_a_failing_one()
    {
        var signal = new TripSignal("test.signal");
        signal.Raise();

        void Late() => Calls.Add("late");
        signal.Subscribe(() => Calls.Add("one"));
        // Adds Late in the middle of a raise, then throws: Late must wait for a later raise,
        // "three" must still be called, and the exception ends up as one logged error naming the
        // signal.
        signal.Subscribe(() => { signal.Subscribe(Late); throw new InvalidOperationException("boom"); });
        signal.Subscribe(() => Calls.Add("three"));
        using var log = new LogRecorder();

        signal.Raise();
        Assert.Equal(["one", "three"], Calls);
        Assert.Contains("test.signal", Assert.Single(log.Errors));

        // Removes the Late added by the first raise. The second raise adds it again, and again
        // does not call it.
        signal.Unsubscribe(Late);
        Calls.Clear();
        signal.Raise();
        Assert.Equal(["one", "three"], Calls);
    }
}
