using System.ComponentModel;
using System.Diagnostics;

namespace Playroom.VoiceService;

/// <summary>
/// Speaks a text as MP3: espeak-ng writes WAV to its output, which is fed to lame. Both start with
/// argument lists, never through a shell, and both are killed when the time is up or the caller
/// goes away, so a stuck program never holds a request.
/// </summary>
public sealed class SpeechEncoder(VoiceServiceOptions options)
{
    /// <param name="voice">An espeak-ng voice; the app's locale codes are voice names.</param>
    public async Task<byte[]> SpeakAsync(string text, string voice, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(options.SpeechTimeout);
        using var speaker = Start(options.SpeakerProgram, ["--stdout", "-v", voice, "--", text]);
        using var encoder = StartOrKill(options.EncoderProgram, ["--quiet", "-", "-"], speaker);
        speaker.StandardInput.Close();
        try
        {
            var feed = FeedAsync(speaker, encoder, timeout.Token);
            var mp3 = new MemoryStream();
            var read = encoder.StandardOutput.BaseStream.CopyToAsync(mp3, timeout.Token);
            var speakerErrors = speaker.StandardError.ReadToEndAsync(timeout.Token);
            var encoderErrors = encoder.StandardError.ReadToEndAsync(timeout.Token);
            await Task.WhenAll(feed, read, speakerErrors, encoderErrors).ConfigureAwait(false);
            await Task.WhenAll(speaker.WaitForExitAsync(timeout.Token), encoder.WaitForExitAsync(timeout.Token)).ConfigureAwait(false);
            if (speaker.ExitCode != 0) throw new SpeechException($"{options.SpeakerProgram} -v {voice} failed ({speaker.ExitCode}): {speakerErrors.Result.Trim()}", false);
            if (encoder.ExitCode != 0) throw new SpeechException($"{options.EncoderProgram} failed ({encoder.ExitCode}): {encoderErrors.Result.Trim()}", false);
            if (mp3.Length == 0) throw new SpeechException($"{options.EncoderProgram} gave no audio for a {text.Length}-character text", false);
            return mp3.ToArray();
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new SpeechException($"speaking a {text.Length}-character text took longer than {options.SpeechTimeout.TotalSeconds:0} s", false);
        }
        finally
        {
            Kill(speaker);
            Kill(encoder);
        }
    }

    static async Task FeedAsync(Process speaker, Process encoder, CancellationToken cancel)
    {
        await using (var input = encoder.StandardInput.BaseStream)
            await speaker.StandardOutput.BaseStream.CopyToAsync(input, cancel).ConfigureAwait(false);
    }

    static Process StartOrKill(string program, string[] arguments, Process already)
    {
        try
        {
            return Start(program, arguments);
        }
        catch
        {
            Kill(already);
            throw;
        }
    }

    static Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            return Process.Start(start) ?? throw new SpeechException($"{program} could not be started", true);
        }
        catch (Win32Exception)
        {
            throw new SpeechException($"{program} is not installed: install it (apt-get install {program}, or run tools/ensure-deps.sh as root)", true);
        }
    }

    static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
        catch (Win32Exception) { }
    }
}
