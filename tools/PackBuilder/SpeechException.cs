namespace Playroom.PackBuilder;

/// <summary>A narration clip could not be spoken; the voice pack it belongs to is not built.</summary>
public sealed class SpeechException(string message) : Exception(message);
