namespace EscapeHall.Platform.Diagnostics;

/// <summary>
/// Keeps the lines in memory, for tests and for headless runs that report them: the latest
/// <see cref="Capacity"/> of them and no more than <see cref="MaxCharacters"/> in all, so a run of any length keeps its memory bounded.
/// </summary>
public sealed class RecordingLog : ILog
{
    public const int DefaultCapacity = 20_000;

    /// <summary>The characters kept at most over all lines, whatever their count: some lines are long.</summary>
    public const long MaxCharacters = 1024 * 1024;

    private long _characters;

    private readonly Queue<(LogLevel Level, string Message)> _entries = new();
    private readonly ILog? _next;

    public RecordingLog(ILog? next = null, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _next = next;
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>How many of the oldest lines were let go to stay within <see cref="Capacity"/>.</summary>
    public long Dropped { get; private set; }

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
            _characters = 0;
            return taken;
        }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        lock (_entries)
        {
            _entries.Enqueue((level, message));
            _characters += message.Length;
            while (_entries.Count > Capacity || (_characters > MaxCharacters && _entries.Count > 1))
            {
                _characters -= _entries.Dequeue().Message.Length;
                Dropped++;
            }
        }
        _next?.Write(level, message);
    }
}
