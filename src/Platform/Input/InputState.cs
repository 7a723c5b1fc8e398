/*
 * Turns reported mouse and key changes into two kinds of state: what is held, which lasts until a
 * release is reported, and what happened this frame, which BeginFrame clears. The setters update
 * both together, and the getters only read them. BeginFrame has to run before the frame's events
 * are written, or they would be wiped before app code saw them.
 */
using System.Numerics;

namespace Playroom.Platform.Input;

/// <summary>
/// This frame's keyboard and mouse, written by whoever feeds input (the window, a script, a test)
/// and read by app code. Positions are window pixels, y down.
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;

    readonly bool[] down = new bool[ButtonCount];
    readonly bool[] pressed = new bool[ButtonCount];
    readonly bool[] released = new bool[ButtonCount];
    readonly HashSet<Key> keysDown = new();
    readonly HashSet<Key> keysPressed = new();
    readonly HashSet<Key> keysReleased = new();
    readonly System.Text.StringBuilder typed = new();
    Vector2 lastPosition;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Wheel { get; private set; }
    public string TypedText => typed.ToString();

    /// <summary>Clears what only lasts one frame; call before feeding the frame's events.</summary>
    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        keysPressed.Clear();
        keysReleased.Clear();
        typed.Clear();
        Wheel = 0;
        // Deltas are measured from where the last frame ended, so moves from x 10 to 15 to 30 give
        // 20, not 15.
        lastPosition = MousePosition;
        MouseDelta = Vector2.Zero;
    }

    public void SetMousePosition(Vector2 p)
    {
        MousePosition = p;
        MouseDelta = p - lastPosition;
    }

    public void SetButton(int button, bool isDown)
    {
        // A repeated state is dropped, so one press counts once however often it is reported.
        if (button < 0 || button >= ButtonCount || down[button] == isDown) return;
        down[button] = isDown;
        // Down and up within one frame sets both flags, though the button ends up not held.
        if (isDown) pressed[button] = true;
        else released[button] = true;
    }

    public void SetKey(Key key, bool isDown)
    {
        if (isDown)
        {
            // Add returns false for a key already held, so auto-repeat makes no new press.
            if (keysDown.Add(key)) keysPressed.Add(key);
        }
        else if (keysDown.Remove(key)) keysReleased.Add(key);
    }

    public void AddWheel(float delta) => Wheel += delta;
    public void AddText(string text) => typed.Append(text);

    public bool GetButton(int button) => button is >= 0 and < ButtonCount && down[button];
    public bool GetButtonDown(int button) => button is >= 0 and < ButtonCount && pressed[button];
    public bool GetButtonUp(int button) => button is >= 0 and < ButtonCount && released[button];
    public bool GetKey(Key key) => keysDown.Contains(key);
    public bool GetKeyDown(Key key) => keysPressed.Contains(key);
    public bool GetKeyUp(Key key) => keysReleased.Contains(key);
}
