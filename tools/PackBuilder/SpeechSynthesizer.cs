using System.Diagnostics;
using Playroom.Platform.Audio;

namespace Playroom.PackBuilder;

/// <summary>
/// Speaks a line to WAV with espeak-ng. The text goes to the program as one argument, never
/// through a shell. Anything short of a readable, non-empty clip is an error, so a voice pack
/// is never built with silence in it.
/// </summary>
public static class SpeechSynthesizer
{
    public const string Program = "espeak-ng";

    public static byte[] Speak(string text, string voice)
    {
        var file = Path.Combine(Path.GetTempPath(), "playroom-speech-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            var start = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { "-v", voice, "-w", file, "--", text }) start.ArgumentList.Add(arg);
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new SpeechException($"{Program} could not be started");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new SpeechException($"{Program} is not installed: install it (apt-get install espeak-ng, or run tools/ensure-deps.sh as root) to build the voice packs");
            }
            using (process)
            {
                var errors = process.StandardError.ReadToEnd();
                process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode != 0) throw new SpeechException($"{Program} -v {voice} failed ({process.ExitCode}): {errors.Trim()}");
            }
            var bytes = File.Exists(file) ? File.ReadAllBytes(file) : Array.Empty<byte>();
            if (!WavDecoder.IsWav(bytes) || WavDecoder.Decode(bytes).Frames == 0)
                throw new SpeechException($"{Program} -v {voice} gave no speech for \"{text}\"");
            return bytes;
        }
        finally
        {
            try { File.Delete(file); } catch (IOException) { }
        }
    }
}
