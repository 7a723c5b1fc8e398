namespace Playroom.Serving.Speech;

/// <summary>A text could not be spoken. <see cref="Unavailable"/> means a program is missing, not that this text failed.</summary>
public sealed class SpeechException(string message, bool unavailable = false) : Exception(message)
{
    public bool Unavailable { get; } = unavailable;
}
