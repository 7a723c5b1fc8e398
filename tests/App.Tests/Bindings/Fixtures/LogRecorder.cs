/*
 * Hooks the engine log's Written event on construction and unhooks it on Dispose, keeping each
 * line with its level in between.
 */
using Playroom.Platform.Logging;

namespace Playroom.App.Tests.Bindings.Fixtures;

/// <summary>Keeps the engine log's lines while alive.</summary>
public sealed class LogRecorder : IDisposable
{
    readonly List<(LogLevel Level, string Text)> lines = new();

    public LogRecorder() => EngineLog.Written += Keep;

    /// <summary>
    /// Each read filters the list anew, so a result enumerated later also holds lines logged since.
    /// </summary>
    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);
    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
    public IEnumerable<string> Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    void Keep(LogLevel level, string text)
    {
        lock (lines) lines.Add((level, text));
    }

    public void Dispose() => EngineLog.Written -= Keep;
}
