using System.Globalization;

namespace Playroom.Platform.Logging;

/// <summary>
/// Process-wide log. Every line goes to stderr (unless switched off), to the open log file if
/// there is one, and to <see cref="Written"/> subscribers. Safe to call from any thread: network
/// callbacks log from pool threads while the main loop logs from its own.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static LogFile? file;
    private static volatile bool echoToConsole = true;

    /// <summary>Raised once per line with the level and the message (as written, without the time stamp).</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether lines are echoed to stderr. On by default; tests turn it off to keep their output readable.</summary>
    public static bool EchoToConsole
    {
        get => echoToConsole;
        set => echoToConsole = value;
    }

    public static void Log(string message) => Write(LogLevel.Info, message);

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Starts appending every line to <paramref name="path"/>, creating its folder if it can. A file
    /// already open is closed first. Never throws for a file that cannot be written: the log then
    /// says so once on stderr, keeps the last lines in memory and tries the file again later.
    /// </summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // LogFile reports the file it cannot open; the missing folder is the reason.
        }

        OpenFile(new LogFile(fullPath));
    }

    /// <summary>Writes to <paramref name="logFile"/> from now on (tests hand in one with a clock and a failing stream).</summary>
    internal static void OpenFile(LogFile logFile)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = logFile;
        }
    }

    /// <summary>Stops writing to the log file. Does nothing when none is open.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        string text = Sanitize(message);
        string line = string.Concat(
            DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture),
            " ",
            Label(level),
            " ",
            text);

        lock (Gate)
        {
            if (echoToConsole)
            {
                Console.Error.WriteLine(line);
            }

            // Never throws: a full disk or a read-only folder must not take the app down with its log.
            file?.WriteLine(line);
        }

        // Raised outside the lock so a handler that logs, or that waits on a thread that logs,
        // cannot deadlock the caller.
        Action<LogLevel, string>? handlers = Written;
        if (handlers is null)
        {
            return;
        }

        foreach (Action<LogLevel, string> handler in handlers.GetInvocationList().Cast<Action<LogLevel, string>>())
        {
            try
            {
                handler(level, text);
            }
            catch (Exception)
            {
                // Logging must never throw into the code that logged; a broken subscriber
                // also must not keep the others from seeing the line.
            }
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    /// <summary>
    /// Keeps one call one line: messages often carry names and paths from outside (downloads,
    /// saved files), and an embedded line break would let them forge extra log lines.
    /// </summary>
    private static string Sanitize(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return string.Empty;
        }

        if (message.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            return message;
        }

        return message.Replace("\r\n", "\\n", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal);
    }
}
