/*
 * Steps a headless host by hand and looks at the input a behaviour sees in each frame. Changes go
 * in through Queue and take effect at the next Step. The InputRecorder logs button, key and
 * pointer state per frame, while the Probe copies typed text and wheel into the test's fields.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tests.Input;

namespace Playroom.Platform.Tests.Hosting;

/// <summary>The headless host's frame begins and feeds its input as the window's does.</summary>
public sealed class HeadlessFrameTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly InputRecorder recorder;
    string typed = "";
    float wheel;

    public HeadlessFrameTests()
    {
        InputRecorder? made = null;
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            var o = SceneObject.Create("Recorder");
            made = o.AddComponent<InputRecorder>();
            o.AddComponent(new Probe(this));
        }));
        // Builds the scene right away, so the recorder is set when the next line reads it.
        host.Scenes.LoadNow("A");
        recorder = made!;
    }

    public void Dispose() => host.Dispose();

    sealed class Probe(HeadlessFrameTests test) : Behaviour
    {
        protected internal override void Update()
        {
            // Copied on every Update, empty values included, so the fields show the latest frame
            // rather than the last input.
            test.typed = UserInput.TypedText;
            test.wheel = UserInput.Wheel;
        }
    }

    [Fact]
    public void Input_queued_before_a_step_is_that_steps_and_what_lasts_one_frame_is_gone_by_the_next()
    {
        host.Queue(i =>
        {
            i.SetMousePosition(new Vector2(30, 40));
            i.SetButton(0, true);
            i.SetKey(Key.Space, true);
            i.AddText("ab");
            i.AddWheel(2);
        });
        host.Step();
        // The three flags before the position are the button's held, pressed and released states;
        // the three after it are the key's.
        Assert.Equal(new InputRecorder.Seen(true, true, false, new Vector2(30, 40), true, true, false), recorder.Frames[^1]);
        Assert.Equal(("ab", 2f), (typed, wheel));

        // Nothing is queued here: held states and position carry over, while the pressed flags,
        // text and wheel reset.
        host.Step();
        Assert.Equal(new InputRecorder.Seen(true, false, false, new Vector2(30, 40), true, false, false), recorder.Frames[^1]);
        Assert.Equal(("", 0f), (typed, wheel));

        host.Queue(i =>
        {
            i.SetButton(0, false);
            i.SetKey(Key.Space, false);
        });
        // The released flags are true for this frame only, as the next step shows.
        host.Step();
        Assert.Equal(new InputRecorder.Seen(false, false, true, new Vector2(30, 40), false, false, true), recorder.Frames[^1]);

        host.Step();
        Assert.Equal(new InputRecorder.Seen(false, false, false, new Vector2(30, 40), false, false, false), recorder.Frames[^1]);
    }

    [Fact]
    public void Changes_queued_for_one_frame_all_land_in_it_in_order()
    {
        host.Queue(i => i.SetMousePosition(new Vector2(1, 1)));
        host.Queue(i => i.SetMousePosition(new Vector2(5, 7)));
        host.Queue(i => i.AddText("x"));
        host.Queue(i => i.AddText("y"));
        host.Step();

        // The later position wins, while text from separate changes is joined in queue order.
        Assert.Equal(new Vector2(5, 7), recorder.Frames[^1].Position);
        Assert.Equal("xy", typed);
        host.Step();
        Assert.Equal("", typed);
    }
}
