using System.Numerics;

namespace Playroom.Platform.Input;

/// <summary>
/// Plays an input script into the frame's input. A button or key changes at most once per frame, so a
/// click's release lands on the frame after its press, as a real mouse's would.
/// </summary>
public sealed class ScriptPlayer : IInputFeed
{
    readonly Queue<ScriptEvent> waiting;
    readonly Queue<Action<InputState>> nextFrame = new();
    ScriptEvent? drag;

    public ScriptPlayer(InputScript script) => waiting = new Queue<ScriptEvent>(script.Events);

    public bool QuitRequested { get; private set; }

    /// <summary>Set when a "measure" event played; the host restarts its frame figures and clears it.</summary>
    public bool MeasureRequested { get; set; }
    public bool IsFinished => waiting.Count == 0 && nextFrame.Count == 0 && drag is null;

    /// <summary>Feeds what is due at <paramref name="now"/> seconds; the engine calls it once a frame, after the frame's input has begun.</summary>
    public void Feed(InputState s, double now)
    {
        var deferred = nextFrame.Count;
        for (var i = 0; i < deferred; i++) nextFrame.Dequeue()(s);
        // A release carried over from the last frame is already this frame's one change.
        var changed = deferred > 0;

        if (drag is { } d)
        {
            var t = Math.Clamp((now - d.Time) / d.Duration, 0, 1);
            s.SetMousePosition(Vector2.Lerp(d.From, d.To, (float)t));
            if (t >= 1)
            {
                drag = null;
                nextFrame.Enqueue(x => x.SetButton(0, false));
            }
        }

        // One event that changes a button or key per frame; the rest wait for the frames after.
        while (waiting.Count > 0 && waiting.Peek().Time <= now + 1e-9)
        {
            var e = waiting.Peek();
            if (drag is not null && e.Verb is ScriptVerb.Click or ScriptVerb.Press or ScriptVerb.Drag or ScriptVerb.RightClick) break;
            if (changed && ChangesButtons(e.Verb)) break;
            waiting.Dequeue();
            if (Run(e, s)) break;
        }
    }

    static bool ChangesButtons(ScriptVerb v) => v is ScriptVerb.Click or ScriptVerb.RightClick or ScriptVerb.Press
        or ScriptVerb.Release or ScriptVerb.Drag or ScriptVerb.Key or ScriptVerb.KeyDown or ScriptVerb.KeyUp;

    bool Run(ScriptEvent e, InputState s)
    {
        switch (e.Verb)
        {
            case ScriptVerb.Move: s.SetMousePosition(e.From); return false;
            case ScriptVerb.Click:
                s.SetMousePosition(e.From); s.SetButton(0, true);
                nextFrame.Enqueue(x => x.SetButton(0, false));
                return true;
            case ScriptVerb.RightClick:
                s.SetMousePosition(e.From); s.SetButton(1, true);
                nextFrame.Enqueue(x => x.SetButton(1, false));
                return true;
            case ScriptVerb.Press: s.SetMousePosition(e.From); s.SetButton(0, true); return true;
            case ScriptVerb.Release: s.SetMousePosition(e.From); s.SetButton(0, false); return true;
            case ScriptVerb.Drag:
                s.SetMousePosition(e.From); s.SetButton(0, true);
                drag = e;
                return true;
            case ScriptVerb.Wheel: s.AddWheel(e.From.Y); return false;
            case ScriptVerb.Key:
                s.SetKey(e.Key, true);
                nextFrame.Enqueue(x => x.SetKey(e.Key, false));
                return true;
            case ScriptVerb.KeyDown: s.SetKey(e.Key, true); return true;
            case ScriptVerb.KeyUp: s.SetKey(e.Key, false); return true;
            case ScriptVerb.Text: s.AddText(e.Text); return false;
            case ScriptVerb.Measure: MeasureRequested = true; return false;
            case ScriptVerb.Quit: QuitRequested = true; return false;
            default: return false;
        }
    }
}
