using System.Collections.Concurrent;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>
/// Reads script lines on a thread of its own, so that a window keeps drawing while a program on the
/// other end of standard input takes its time. A line has a bound: one that passes it is answered
/// as too long as soon as it does, and the rest of it is read and dropped, so an endless line
/// costs no memory.
/// </summary>
public sealed class ScriptInput : IDisposable
{
    /// <summary>The longest line read; far beyond any command, stored value included.</summary>
    public const int MaxLineLength = 1024 * 1024;

    /// <summary>Stands for a line that passed <see cref="MaxLineLength"/> (compared by reference).</summary>
    public static readonly string TooLong = new('\0', 1);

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

    private void ReadLines()
    {
        var buffer = new char[4096];
        var line = new System.Text.StringBuilder();
        var dropping = false;
        var afterReturn = false;
        int count;
        while ((count = _reader.Read(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < count; i++)
            {
                var c = buffer[i];
                if (afterReturn && c == '\n')
                {
                    afterReturn = false;
                    continue;
                }
                afterReturn = c == '\r';
                if (c is '\n' or '\r')
                {
                    if (!dropping)
                    {
                        _lines.Add(line.ToString());
                    }
                    line.Clear();
                    dropping = false;
                }
                else if (!dropping && line.Length >= MaxLineLength)
                {
                    line.Clear();
                    dropping = true;
                    _lines.Add(TooLong);
                }
                else if (!dropping)
                {
                    line.Append(c);
                }
            }
        }
        if (line.Length > 0 && !dropping)
        {
            _lines.Add(line.ToString());
        }
    }

    private void ReadAll()
    {
        try
        {
            ReadLines();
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
