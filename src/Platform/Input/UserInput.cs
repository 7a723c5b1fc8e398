using System.Numerics;
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Input;

/// <summary>The current engine's input as app code reads it. Button 0 is the left mouse button.</summary>
public static class UserInput
{
    static InputState S => Engine.Current.Input;

    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseDelta => S.MouseDelta;
    public static float Wheel => S.Wheel;
    public static string TypedText => S.TypedText;
    public static bool GetMouseButton(int button) => S.GetButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetButtonUp(button);
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    /// <summary>The phone's back key: Escape on a desktop.</summary>
    public static bool BackPressed => S.GetKeyDown(Key.Escape);
}
