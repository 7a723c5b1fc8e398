namespace Playroom.Platform.Logging;

/// <summary>Severity of a line written through <see cref="EngineLog"/>.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
