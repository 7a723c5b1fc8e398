/*
 * Polls raylib once per Feed and writes the mouse, the keys of a fixed table and the typed
 * characters into the InputState. Keys are read as held or not held, while text comes from
 * raylib's character queue, so typed characters do not depend on the key table.
 */
using Raylib_cs;
using Playroom.Platform.Input;

namespace Playroom.Platform.Backend;

/// <summary>Copies the window's keyboard and mouse into the frame's input state.</summary>
internal sealed class WindowInput : IInputFeed
{
    static readonly (Key key, KeyboardKey rl)[] Keys = BuildKeys();

    static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Pairs by offset from the first member, so letters, digits and function keys must stay
        // consecutive in both enums: i = 2 pairs Key.A + 2 with KeyboardKey.C.
        for (var i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Enter, KeyboardKey.KpEnter),
        });
        return list.ToArray();
    }

    public void Feed(InputState s, double now)
    {
        s.SetMousePosition(Raylib.GetMousePosition());
        s.SetButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        s.SetButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        s.SetButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        s.AddWheel(Raylib.GetMouseWheelMove());
        // Writes false as well as true, so a release shows up without a separate event.
        foreach (var (key, rl) in Keys)
            if (Raylib.IsKeyPressed(rl) || Raylib.IsKeyDown(rl)) s.SetKey(key, true);
            else if (Raylib.IsKeyReleased(rl) || !Raylib.IsKeyDown(rl)) s.SetKey(key, false);
        // Empties the queue, which yields one code point per call and 0 at its end; several
        // characters can arrive in one frame. A code point above 0xFFFF becomes a surrogate pair
        // of two chars.
        int c;
        while ((c = Raylib.GetCharPressed()) != 0) s.AddText(char.ConvertFromUtf32(c));
    }
}
