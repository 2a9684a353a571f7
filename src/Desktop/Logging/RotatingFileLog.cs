using System.Globalization;
using System.Text;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.Logging;

/// <summary>
/// A log file that never grows past a size: when the next line would pass it, the file becomes
/// NAME.1, NAME.1 becomes NAME.2 and so on, and the oldest is dropped. Writing never throws. A file
/// that cannot be written (a full disk, no permission) is closed, said once on standard error, and
/// tried again a few seconds later; the lines in between are lost and counted.
/// </summary>
public sealed class RotatingFileLog : ILog, IDisposable
{
    /// <summary>How long a failed file is left alone before the next try.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keep;
    private readonly TextWriter _report;
    private readonly Func<long> _milliseconds;
    private FileStream? _stream;
    private long _retryAt = long.MinValue;
    private bool _failing;
    private long _lost;

    public RotatingFileLog(string path, long maxBytes = 1 << 20, int keep = 3, TextWriter? report = null, Func<long>? milliseconds = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 256L);
        ArgumentOutOfRangeException.ThrowIfNegative(keep);
        _path = path;
        _maxBytes = maxBytes;
        _keep = keep;
        _report = report ?? Console.Error;
        _milliseconds = milliseconds ?? (() => Environment.TickCount64);
    }

    public string Path => _path;

    public void Write(LogLevel level, string message)
    {
        var line = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-7} {message}\n"));
        lock (_gate)
        {
            if (_failing && _milliseconds() < _retryAt)
            {
                _lost++;
                return;
            }
            try
            {
                _stream ??= Open();
                if (_failing)
                {
                    _failing = false;
                    var resumed = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture,
                        $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {"WARNING",-7} the log file could be written again; {_lost} lines were lost\n"));
                    _lost = 0;
                    WriteLine(resumed);
                }
                WriteLine(line);
            }
            catch (Exception e)
            {
                Fail(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }
    }

    private void WriteLine(byte[] line)
    {
        if (_stream!.Length > 0 && _stream.Length + line.Length > _maxBytes)
        {
            Rotate();
        }
        _stream!.Write(line);
    }

    private void Fail(Exception e)
    {
        Close();
        _lost++;
        _retryAt = _milliseconds() + (long)RetryAfter.TotalMilliseconds;
        if (_failing)
        {
            return;
        }
        _failing = true;
        try
        {
            _report.WriteLine(LogText.Clean($"escape-hall: the log file {_path} cannot be written ({e.Message}); logging to standard error only, trying again every {RetryAfter.TotalSeconds:0} s"));
            _report.Flush();
        }
        catch (Exception)
        {
            // Standard error may be on the same full disk; there is nowhere left to say it.
        }
    }

    private void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception)
        {
            // Unbuffered, so closing has nothing to flush; whatever the system says now changes nothing.
        }
        _stream = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path))!);
        // No buffer: a line is written or fails while we hold it, and closing a failed file
        // cannot try to write the failed bytes again.
        return new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void Rotate()
    {
        Close();
        if (_keep == 0)
        {
            File.Delete(_path);
        }
        else
        {
            File.Delete($"{_path}.{_keep}");
            for (var i = _keep - 1; i >= 1; i--)
            {
                if (File.Exists($"{_path}.{i}"))
                {
                    File.Move($"{_path}.{i}", $"{_path}.{i + 1}");
                }
            }
            File.Move(_path, $"{_path}.1");
        }
        _stream = Open();
    }
}
