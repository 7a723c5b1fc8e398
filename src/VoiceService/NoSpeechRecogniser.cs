namespace Playroom.VoiceService;

/// <summary>
/// The desktop edition's recogniser: no offline recogniser available here understands a spoken
/// question reliably, so every recording is honestly left untranscribed.
/// </summary>
public sealed class NoSpeechRecogniser : ISpeechRecogniser
{
    public Task<string?> TranscribeAsync(ReadOnlyMemory<byte> wav, string language, CancellationToken cancel) =>
        Task.FromResult<string?>(null);
}
