using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.TestSupport;

/// <summary>
/// A hand on the mouse and keyboard of a headless host. Every gesture is fed one frame at a time,
/// as a real mouse's would be: a button or key changes at most once a frame, so a press and its
/// release land on frames of their own. Points are window pixels (y down); an element named by
/// its scene name is pointed at in the middle of its rectangle on screen.
/// </summary>
public sealed class InputDriver(HeadlessHost host)
{
    public HeadlessHost Host => host;

    /// <summary>One frame with the input <paramref name="feed"/> gives it (none: no new input).</summary>
    public void Frame(Action<InputState>? feed = null)
    {
        if (feed is not null) host.Queue(feed);
        host.Step();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Frames with no new input until <paramref name="seconds"/> of clock time have passed, so a press or release is seen once.</summary>
    public void Idle(double seconds) => host.StepSeconds(seconds);

    public void MoveTo(Vector2 pixel) => Frame(i => i.SetMousePosition(pixel));

    public void Press(Vector2 pixel, int button = 0) => Frame(i =>
    {
        i.SetMousePosition(pixel);
        i.SetButton(button, true);
    });

    public void Release(Vector2 pixel, int button = 0) => Frame(i =>
    {
        i.SetMousePosition(pixel);
        i.SetButton(button, false);
    });

    /// <summary>A click as a hand makes it: the pointer comes to the spot, presses in one frame and lets go in the next.</summary>
    public void Click(Vector2 pixel, int button = 0)
    {
        MoveTo(pixel);
        Press(pixel, button);
        Release(pixel, button);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, one a frame, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        MoveTo(from);
        Press(from);
        for (var k = 1; k <= steps; k++) MoveTo(Vector2.Lerp(from, to, k / (float)steps));
        if (release) Release(to);
    }

    public void Wheel(Vector2 pixel, float notches) => Frame(i =>
    {
        i.SetMousePosition(pixel);
        i.AddWheel(notches);
    });

    /// <summary>The element called <paramref name="element"/> clicked in its middle.</summary>
    public void Click(string element) => Click(Centre(element));

    /// <summary>The button pressed in the middle of <paramref name="element"/> and held there.</summary>
    public void Down(string element) => Press(Centre(element));

    /// <summary>The button let go in the middle of <paramref name="element"/>.</summary>
    public void Up(string element) => Release(Centre(element));

    /// <summary>From the middle of <paramref name="element"/>, <paramref name="by"/> pixels further.</summary>
    public void Drag(string element, Vector2 by, int steps = 5)
    {
        var from = Centre(element);
        Drag(from, from + by, steps);
    }

    /// <summary>A key pressed in one frame and let go in the next.</summary>
    public void Key(Key key)
    {
        Frame(i => i.SetKey(key, true));
        Frame(i => i.SetKey(key, false));
    }

    /// <summary>A key held down for <paramref name="seconds"/> of clock time, then let go.</summary>
    public void Hold(Key key, double seconds)
    {
        host.Queue(i => i.SetKey(key, true));
        host.StepSeconds(seconds);
        Frame(i => i.SetKey(key, false));
    }

    /// <summary>Text typed in one frame, as the window hands over the characters of a frame.</summary>
    public void Type(string text) => Frame(i => i.AddText(text));

    /// <summary>Where the element called <paramref name="element"/> (an active UI element) has its middle on screen.</summary>
    public static Vector2 Centre(string element)
    {
        var o = SceneObject.Find(element) ?? throw new InvalidOperationException($"no active element \"{element}\" in the loaded scenes");
        if (o.Transform is not RectTransform rect) throw new InvalidOperationException($"\"{element}\" is not a UI element");
        return rect.ScreenRect.Center;
    }
}
