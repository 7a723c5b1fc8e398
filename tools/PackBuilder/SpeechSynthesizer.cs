using Playroom.Platform.Audio;
using Playroom.Serving.Speech;

namespace Playroom.PackBuilder;

/// <summary>
/// Speaks a narration line to WAV for a voice pack. Anything short of a readable, non-empty clip is
/// an error, so a voice pack is never built with silence in it, and a line that does not come out in
/// time stops espeak-ng and fails that pack instead of holding up the build.
/// </summary>
public static class SpeechSynthesizer
{
    /// <summary>Far above what one narration line takes (well under a second).</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    public static byte[] Speak(string text, string voice)
    {
        var bytes = EspeakNg.SpeakAsync(text, voice, Timeout, CancellationToken.None).GetAwaiter().GetResult();
        if (!WavDecoder.IsWav(bytes) || WavDecoder.Decode(bytes).Frames == 0)
            throw new SpeechException($"{EspeakNg.Program} -v {voice} gave no speech for \"{text}\"");
        return bytes;
    }
}
