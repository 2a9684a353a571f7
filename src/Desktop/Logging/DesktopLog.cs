using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.Logging;

/// <summary>
/// The program's log: standard error from the lowest level asked for, and the log file, once it is
/// known where, with everything. Standard output is left to the automation replies.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    private readonly ILog _console;
    private readonly LogLevel _consoleLevel;
    private RotatingFileLog? _file;

    public DesktopLog(TextWriter console, LogLevel consoleLevel)
    {
        _console = new TextWriterLog(console);
        _consoleLevel = consoleLevel;
    }

    public string? FilePath => _file?.Path;

    public void AttachFile(RotatingFileLog file) => _file = file;

    public void Write(LogLevel level, string message)
    {
        if (level >= _consoleLevel)
        {
            _console.Write(level, message);
        }
        _file?.Write(level, message);
    }

    public void Dispose() => _file?.Dispose();
}
