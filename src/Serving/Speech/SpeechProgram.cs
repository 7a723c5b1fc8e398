using System.ComponentModel;
using System.Diagnostics;

namespace Playroom.Serving.Speech;

/// <summary>
/// Runs one of the speech programs (espeak-ng, lame) on bytes: started with an argument list, never
/// through a shell; given its input, its output collected; killed with its children when the time is
/// up or the caller goes away, so a stuck program never holds a request or a pack build.
/// </summary>
public static class SpeechProgram
{
    /// <summary>The program's standard output. A missing program, a failure, or running past <paramref name="timeout"/> is a <see cref="SpeechException"/>.</summary>
    public static async Task<byte[]> RunAsync(string program, IReadOnlyList<string> arguments, byte[]? input, TimeSpan timeout, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        using var process = Start(program, arguments);
        try
        {
            // Reading starts before the input goes in, so a program that answers while it reads never fills its pipe and stalls.
            var output = new MemoryStream();
            var read = process.StandardOutput.BaseStream.CopyToAsync(output, limit.Token);
            var errors = process.StandardError.ReadToEndAsync(limit.Token);
            var feed = Task.Run(() => FeedAsync(process, input, limit.Token), limit.Token);
            await Task.WhenAll(feed, read, errors).ConfigureAwait(false);
            await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            if (process.ExitCode != 0)
                throw new SpeechException($"{program} failed ({process.ExitCode}): {errors.Result.Trim()}");
            return output.ToArray();
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new SpeechException($"{program} took longer than {timeout.TotalSeconds:0.#} s and was stopped");
        }
        finally
        {
            Kill(process);
        }
    }

    static async Task FeedAsync(Process process, byte[]? input, CancellationToken cancel)
    {
        await using var stdin = process.StandardInput.BaseStream;
        if (input is null) return;
        try
        {
            await stdin.WriteAsync(input, cancel).ConfigureAwait(false);
        }
        catch (IOException)
        {
            // The program stopped reading (it failed, or needs no more): its exit code tells which.
        }
    }

    static Process Start(string program, IReadOnlyList<string> arguments)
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
