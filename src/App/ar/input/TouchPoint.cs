using System.Numerics;

namespace Playroom.App.Ar.Input;

/// <summary>One finger this frame: its screen position in pixels and its phase.</summary>
public readonly record struct TouchPoint(Vector2 Position, TouchPhase Phase);
