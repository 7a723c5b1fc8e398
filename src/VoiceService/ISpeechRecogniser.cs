namespace Playroom.VoiceService;

/// <summary>
/// Turns a checked recording (a WAV of the app's format) into the words spoken in it. The service
/// answers {"text": ...} with what it returns, and refuses with 501 when it returns null: it never
/// makes up a transcript.
/// </summary>
public interface ISpeechRecogniser
{
    /// <summary>The transcript, or null when this recogniser cannot understand speech at all.</summary>
    Task<string?> TranscribeAsync(ReadOnlyMemory<byte> wav, string language, CancellationToken cancel);
}
