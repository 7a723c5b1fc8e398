using System.Numerics;

namespace Playroom.Platform.Input;

/// <summary>One line of an input script: at <see cref="Time"/> seconds, do <see cref="Verb"/>.</summary>
public sealed record ScriptEvent(double Time, ScriptVerb Verb, Vector2 From, Vector2 To, double Duration, Key Key, string Text, int Line);
