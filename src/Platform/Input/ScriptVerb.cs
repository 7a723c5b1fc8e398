/*
 * InputScript parses words into these verbs, and ScriptPlayer carries them out.
 */
namespace Playroom.Platform.Input;

public enum ScriptVerb { Move, Click, RightClick, Press, Release, Drag, Wheel, Key, KeyDown, KeyUp, Text, Measure, Quit }
