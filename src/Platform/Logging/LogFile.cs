using System.Globalization;
using System.Text;

namespace Playroom.Platform.Logging;

/// <summary>
/// The file side of the log: appends whole lines, starts a new file past a size (keeping the one
/// before as <c>&lt;file&gt;.1</c>), and rides out a file that cannot be written. A full disk or a
/// read-only folder must never take the app down with its log, so nothing here throws: while the
/// file is out the last lines are held in memory (older ones are counted and dropped), the trouble
/// is said once on the complaint writer (stderr in the app), and the file is tried again after a
/// pause. Not thread-safe; <see cref="EngineLog"/> calls it under its lock.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 2L * 1024 * 1024;
    public const int HeldLinesLimit = 200;
    public const long RetryMilliseconds = 5000;
    public const string PreviousSuffix = ".1";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Func<string, Stream> open;
    readonly TextWriter complaints;
    readonly Func<long> nowMilliseconds;
    readonly Queue<string> held = new();
    Stream? stream;
    long size;
    long retryAt;
    int dropped;
    bool failing;

    /// <param name="path">The log file; its folder must exist (or be made by the caller).</param>
    /// <param name="maxBytes">The size past which the file is moved to <c>.1</c> and a new one begun.</param>
    /// <param name="open">Opens the file for appending; the default is an unbuffered append stream.</param>
    /// <param name="complaints">Where the file's own trouble is said; stderr by default.</param>
    /// <param name="nowMilliseconds">A monotonic clock for the retry pause.</param>
    public LogFile(string path, long maxBytes = DefaultMaxBytes, Func<string, Stream>? open = null,
        TextWriter? complaints = null, Func<long>? nowMilliseconds = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1L);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        this.open = open ?? OpenAppend;
        this.complaints = complaints ?? Console.Error;
        this.nowMilliseconds = nowMilliseconds ?? (() => Environment.TickCount64);
        TryOpen();
    }

    public string Path { get; }
    public long MaxBytes { get; }

    /// <summary>True while lines cannot reach the file (they are held or dropped instead).</summary>
    public bool IsFailing => failing;

    /// <summary>Lines waiting in memory for the file to come back.</summary>
    public int HeldCount => held.Count;

    public void WriteLine(string line)
    {
        if (stream is null)
        {
            if (nowMilliseconds() >= retryAt) TryOpen();
            if (stream is null)
            {
                Hold(line);
                return;
            }
        }

        if (held.Count > 0 || dropped > 0)
        {
            if (!WriteHeld()) { Hold(line); return; }
        }

        if (!Append(line)) Hold(line);
    }

    public void Dispose()
    {
        CloseQuietly();
        held.Clear();
    }

    /// <summary>Writes what was held, after a note of what was lost; false when the file failed again.</summary>
    bool WriteHeld()
    {
        if (dropped > 0)
        {
            var note = string.Create(CultureInfo.InvariantCulture, $"log: {dropped} lines were lost while the log file could not be written");
            if (!Append(note)) return false;
            dropped = 0;
        }
        while (held.Count > 0)
        {
            if (!Append(held.Peek())) return false;
            held.Dequeue();
        }
        return true;
    }

    bool Append(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        try
        {
            if (size > 0 && size + bytes.Length > MaxBytes) Rotate();
            stream!.Write(bytes);
            stream.Flush();
            size += bytes.Length;
            if (failing)
            {
                // Said only once a line is really in: a full disk still opens, it only refuses writes.
                failing = false;
                Complain($"log file {Path} can be written again");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            Failed(e);
            return false;
        }
    }

    /// <summary>Moves the full file to <c>.1</c> (replacing the one there) and begins an empty one.</summary>
    void Rotate()
    {
        CloseQuietly();
        try
        {
            File.Move(Path, Path + PreviousSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Appending on would let the file grow for ever; begin it again instead.
            File.Delete(Path);
        }
        stream = open(Path);
        size = 0;
    }

    void TryOpen()
    {
        try
        {
            stream = open(Path);
            size = stream.CanSeek ? stream.Length : 0;
            if (size >= MaxBytes) Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Failed(e);
        }
    }

    void Failed(Exception e)
    {
        CloseQuietly();
        retryAt = nowMilliseconds() + RetryMilliseconds;
        if (failing) return;
        failing = true;
        Complain($"log file {Path} cannot be written ({e.Message}); log lines go to stderr only until it can");
    }

    void Complain(string text)
    {
        try { complaints.WriteLine(text); }
        catch (IOException) { }
    }

    void Hold(string line)
    {
        held.Enqueue(line);
        while (held.Count > HeldLinesLimit)
        {
            held.Dequeue();
            dropped++;
        }
    }

    /// <summary>The stream is unbuffered, so closing it has nothing left to flush that could throw; a close that throws anyway is ignored.</summary>
    void CloseQuietly()
    {
        var s = stream;
        stream = null;
        try { s?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Unbuffered, so every line is in the file (or refused) when WriteLine returns, and FileShare.Read
    // so a support person can tail the file while the app runs.
    static Stream OpenAppend(string path) =>
        new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
