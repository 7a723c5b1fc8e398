using System.Diagnostics;
using Playroom.Serving.Speech;

namespace Playroom.VoiceService;

/// <summary>
/// Speaks a text as MP3: espeak-ng speaks it to WAV, lame encodes that. One time limit covers both,
/// so a stuck program never holds a request for longer.
/// </summary>
public sealed class SpeechEncoder(VoiceServiceOptions options)
{
    /// <param name="voice">An espeak-ng voice; the app's locale codes are voice names.</param>
    public async Task<byte[]> SpeakAsync(string text, string voice, CancellationToken cancel)
    {
        var clock = Stopwatch.StartNew();
        var wav = await EspeakNg.SpeakAsync(text, voice, options.SpeechTimeout, cancel, options.SpeakerProgram).ConfigureAwait(false);
        var left = options.SpeechTimeout - clock.Elapsed;
        if (left <= TimeSpan.Zero) throw new SpeechException($"speaking a {text.Length}-character text took longer than {options.SpeechTimeout.TotalSeconds:0} s");
        var mp3 = await SpeechProgram.RunAsync(options.EncoderProgram, ["--quiet", "-", "-"], wav, left, cancel).ConfigureAwait(false);
        if (mp3.Length == 0) throw new SpeechException($"{options.EncoderProgram} gave no audio for a {text.Length}-character text");
        return mp3;
    }
}
