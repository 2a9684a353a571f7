using System.Collections.Concurrent;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>
/// Reads script lines on a thread of its own, so that a window keeps drawing while a program on the
/// other end of standard input takes its time.
/// </summary>
public sealed class ScriptInput : IDisposable
{
    private readonly BlockingCollection<string?> _lines = new(boundedCapacity: 1024);
    private readonly TextReader _reader;

    public ScriptInput(TextReader reader)
    {
        _reader = reader;
        var thread = new Thread(ReadAll) { IsBackground = true, Name = "script input" };
        thread.Start();
    }

    /// <summary>
    /// True with the next line, or with null at the end of the input; false when no line came in time.
    /// </summary>
    public bool TryRead(TimeSpan wait, out string? line) => _lines.TryTake(out line, wait);

    public void Dispose() => _lines.Dispose();

    private void ReadAll()
    {
        try
        {
            while (_reader.ReadLine() is { } line)
            {
                _lines.Add(line);
            }
        }
        catch (IOException)
        {
            // A broken pipe ends the script like the end of the input does.
        }
        catch (ObjectDisposedException)
        {
            return;
        }
        try
        {
            _lines.Add(null);
        }
        catch (ObjectDisposedException)
        {
        }
        catch (InvalidOperationException)
        {
        }
    }
}
