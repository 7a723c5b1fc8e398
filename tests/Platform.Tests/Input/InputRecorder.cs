/*
 * Samples mouse button 0, the pointer and one watched key in each Update, so a test can step a
 * host and then compare entry n with what app code saw in frame n.
 */
using System.Numerics;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Input;

/// <summary>Notes what app code reads from the input in each Update, one entry per frame.</summary>
internal sealed class InputRecorder : Behaviour
{
    public readonly record struct Seen(bool Down, bool Pressed, bool Released, Vector2 Position, bool KeyHeld, bool KeyPressed, bool KeyReleased);

    /// <summary>
    /// Read anew in each Update, so a change affects only later entries.
    /// </summary>
    public Key Watched { get; set; } = Key.Space;
    public List<Seen> Frames { get; } = new();

    protected internal override void Update() => Frames.Add(new Seen(
        UserInput.GetMouseButton(0),
        UserInput.GetMouseButtonDown(0),
        UserInput.GetMouseButtonUp(0),
        UserInput.MousePosition,
        UserInput.GetKey(Watched),
        UserInput.GetKeyDown(Watched),
        UserInput.GetKeyUp(Watched)));
}
