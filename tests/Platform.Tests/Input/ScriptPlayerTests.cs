/*
 * Tests how ScriptPlayer spreads scripted events over frames. Run joins a headless host, a player
 * and an InputRecorder; its Frames method feeds the player and steps the host, and the tests then
 * read the recorded frames. With the default step of 0.1 s, entry n is the frame fed with time (n
 * + 1) * 0.1, so an event at 0.2 shows up in entry 1.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Input;

public sealed class ScriptPlayerTests
{
    /// <summary>Plays a script into a running host the way the desktop loop does, one frame at a time.</summary>
    private sealed class Run : IDisposable
    {
        private readonly HeadlessHost host = new();
        public ScriptPlayer Player { get; }
        public InputRecorder Recorder { get; }

        public Run(string script)
        {
            InputRecorder? made = null;
            // The recorder is made inside a scene, and LoadNow must have run this builder before
            // it returns, since Recorder is read from the captured variable right after.
            host.Scenes.Register(new SceneDefinition("A", _ => made = SceneObject.Create("Recorder").AddComponent<InputRecorder>()));
            host.Scenes.LoadNow("A");
            Recorder = made!;
            Player = new ScriptPlayer(InputScript.Parse(script));
        }

        public void Frames(int count, float delta = 0.1f)
        {
            for (var i = 0; i < count; i++)
            {
                // The player gets the time the clock will show once this step is done, so an event
                // due during the frame is applied in it and not one frame late.
                host.Queue(input => Player.Feed(input, host.Engine.Clock.Time + delta));
                host.Step(delta);
            }
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void Click_PressesOnOneFrameAndReleasesOnTheNext()
    {
        using var run = new Run("0.2 click 40 50");

        run.Frames(5);

        var f = run.Recorder.Frames;
        Assert.All(f.Take(1), s => Assert.False(s.Down || s.Pressed || s.Released));
        Assert.Equal(new InputRecorder.Seen(true, true, false, new Vector2(40, 50), false, false, false), f[1]);
        Assert.Equal(new InputRecorder.Seen(false, false, true, new Vector2(40, 50), false, false, false), f[2]);
        Assert.All(f.Skip(3), s => Assert.False(s.Down || s.Pressed || s.Released));
        Assert.True(run.Player.IsFinished);
    }

    /// <summary>
    /// Both clicks are due in the first frame, but a second press there would be lost in the first.
    /// The player must queue them: press and release in entries 0 and 1, then again in entries 2
    /// and 3.
    /// </summary>
    [Fact]
    public void ClicksDueTogether_EachGetTheirOwnPressAndReleaseFrames()
    {
        using var run = new Run("0.1 click 1 1\n0.1 click 2 2");

        run.Frames(6);

        var changes = run.Recorder.Frames.Select(s => (s.Pressed, s.Released, s.Down)).ToList();
        Assert.Equal(
            [(true, false, true), (false, true, false), (true, false, true), (false, true, false), (false, false, false), (false, false, false)],
            changes);
        Assert.Equal(new Vector2(2, 2), run.Recorder.Frames[2].Position);
    }

    [Fact]
    public void Drag_HoldsTheButtonWhileMovingAcrossFrames_ThenReleasesAtTheEnd()
    {
        using var run = new Run("0.1 drag 0 10 100 10 0.5");

        // The drag runs from 0.1 s to 0.6 s, which is entries 0 to 5; the remaining frames show
        // that the button stays up afterwards.
        run.Frames(10);

        var f = run.Recorder.Frames;
        Assert.True(f[0].Pressed);
        Assert.Equal(new Vector2(0, 10), f[0].Position);
        var held = f.TakeWhile(s => s.Down).ToList();
        Assert.True(held.Count >= 5, $"held for {held.Count} frames");
        for (var i = 1; i < held.Count; i++) Assert.True(held[i].Position.X > held[i - 1].Position.X);
        Assert.Equal(new Vector2(100, 10), held[^1].Position);
        // The button goes up in the frame after the last held one, at the same end point, so app
        // code sees the pointer arrive before the release.
        var release = f[held.Count];
        Assert.True(release.Released);
        Assert.Equal(new Vector2(100, 10), release.Position);
        Assert.All(f.Skip(held.Count + 1), s => Assert.False(s.Down || s.Released));
    }

    [Fact]
    public void Key_PressesThenReleasesOnTheNextFrame_AndKeyDownHoldsUntilKeyUp()
    {
        // "key" is due in entry 0 and released by itself in entry 1. "keydown" at 0.5 falls in
        // entry 4 and holds through 5 and 6, until "keyup" at 0.8 in entry 7.
        using var run = new Run("0.1 key space\n0.5 keydown space\n0.8 keyup space");

        run.Frames(10);

        var f = run.Recorder.Frames.Select(s => (s.KeyHeld, s.KeyPressed, s.KeyReleased)).ToList();
        Assert.Equal((true, true, false), f[0]);
        Assert.Equal((false, false, true), f[1]);
        Assert.Equal((false, false, false), f[2]);
        Assert.Equal((true, true, false), f[4]);
        Assert.Equal((true, false, false), f[5]);
        Assert.Equal((true, false, false), f[6]);
        Assert.Equal((false, false, true), f[7]);
        Assert.Equal((false, false, false), f[8]);
    }

    [Fact]
    public void Measure_and_quit_are_reported_once_their_time_comes()
    {
        // The times lie between frame ends: 0.15 is passed by the second frame at 0.2, and 0.35 by
        // the fourth at 0.4.
        using var run = new Run("0.15 measure\n0.35 quit");

        run.Frames(1);
        Assert.False(run.Player.MeasureRequested);
        run.Frames(1);
        Assert.True(run.Player.MeasureRequested);
        run.Frames(1);
        Assert.False(run.Player.QuitRequested);
        run.Frames(1);

        Assert.True(run.Player.QuitRequested);
        Assert.True(run.Player.IsFinished);
    }
}
