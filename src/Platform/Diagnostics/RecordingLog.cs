namespace EscapeHall.Platform.Diagnostics;

/// <summary>Keeps every line in memory, for tests and for headless runs that report them.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _entries = [];
    private readonly ILog? _next;

    public RecordingLog(ILog? next = null) => _next = next;

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (_entries)
            {
                return _entries.ToArray();
            }
        }
    }

    /// <summary>Returns the lines so far and forgets them, so a long run can keep its memory flat.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> TakeEntries()
    {
        lock (_entries)
        {
            var taken = _entries.ToArray();
            _entries.Clear();
            return taken;
        }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        lock (_entries)
        {
            _entries.Add((level, message));
        }
        _next?.Write(level, message);
    }
}
