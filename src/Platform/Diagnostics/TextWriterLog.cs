namespace EscapeHall.Platform.Diagnostics;

/// <summary>Writes each line with its time and level, for example to standard error.</summary>
public sealed class TextWriterLog : ILog
{
    private readonly TextWriter _writer;
    private readonly object _gate = new();

    public TextWriterLog(TextWriter writer) => _writer = writer;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-7} {message}");
            _writer.Flush();
        }
    }
}
