namespace Playroom.Serving.Speech;

/// <summary>
/// Speaks a text to WAV with espeak-ng, for the voice packs at build time and for the voice service's
/// answers. The text is one argument after "--", so it can never read as an option. espeak-ng writes
/// to a file of its own rather than to a pipe, where it could not fill in the WAV header's lengths.
/// </summary>
public static class EspeakNg
{
    public const string Program = "espeak-ng";

    /// <param name="voice">An espeak-ng voice; the app's locale codes are voice names.</param>
    /// <param name="program">The program to run in espeak-ng's place; tests give a wrapper of their own.</param>
    public static async Task<byte[]> SpeakAsync(string text, string voice, TimeSpan timeout, CancellationToken cancel, string program = Program)
    {
        var file = Path.Combine(Path.GetTempPath(), "playroom-speech-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            try
            {
                await SpeechProgram.RunAsync(program, ["-v", voice, "-w", file, "--", text], null, timeout, cancel).ConfigureAwait(false);
            }
            catch (SpeechException e) when (!e.Unavailable)
            {
                throw new SpeechException($"{e.Message} (voice {voice})");
            }
            var wav = File.Exists(file) ? await File.ReadAllBytesAsync(file, cancel).ConfigureAwait(false) : [];
            if (wav.Length == 0) throw new SpeechException($"{program} -v {voice} gave no speech for a {text.Length}-character text");
            return wav;
        }
        finally
        {
            try { File.Delete(file); } catch (IOException) { }
        }
    }
}
