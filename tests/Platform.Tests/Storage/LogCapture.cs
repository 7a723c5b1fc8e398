using System.Collections.Concurrent;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Tests.Storage;

/// <summary>
/// Collects the log lines that mention <c>marker</c> while it is alive. The log is shared by
/// every test running in parallel, so the marker (a test's own temp path) keeps out the others.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string marker;
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LogCapture(string marker)
    {
        this.marker = marker;
        EngineLog.EchoToConsole = false;
        EngineLog.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines.ToArray();

    public void Dispose() => EngineLog.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (message.Contains(marker, StringComparison.Ordinal))
        {
            lines.Enqueue((level, message));
        }
    }
}
