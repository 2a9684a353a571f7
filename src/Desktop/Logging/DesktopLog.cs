using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.Logging;

/// <summary>
/// The program's log: standard error from the lowest level asked for, and the log file, once it is
/// known where, with everything. Standard output is left to the automation replies. Every line is
/// cleaned (<see cref="LogText"/>), and writing one never throws: the game's own error handling
/// logs, so a log that threw would turn any handled failure into an unhandled one.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    private readonly TextWriterLog _console;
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
        var line = LogText.Clean(message ?? "");
        if (level >= _consoleLevel)
        {
            try
            {
                _console.Write(level, line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // Standard error on a full disk or a closed pipe: the file may still take the line.
            }
        }
        _file?.Write(level, line);
    }

    public void Dispose() => _file?.Dispose();
}
