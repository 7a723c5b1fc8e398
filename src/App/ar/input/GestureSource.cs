namespace Playroom.App.Ar.Input;

/// <summary>Which hands the recogniser reads: fingers on a phone, or the mouse standing in for them on a desktop.</summary>
public enum GestureSource
{
    Touch,
    Mouse,
}
