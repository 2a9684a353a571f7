namespace EscapeHall.Platform.Diagnostics;

/// <summary>Severity of a log line. The game relies on no level; people reading the log do.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log. Failures are free text; nothing parses them.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
