using System.Globalization;
using System.Text;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.Logging;

/// <summary>
/// A log file that never grows past a size: when the next line would pass it, the file becomes
/// NAME.1, NAME.1 becomes NAME.2 and so on, and the oldest is dropped. A file that cannot be
/// written is given up after one message on standard error; the game goes on without it.
/// </summary>
public sealed class RotatingFileLog : ILog, IDisposable
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keep;
    private FileStream? _stream;
    private bool _broken;

    public RotatingFileLog(string path, long maxBytes = 1 << 20, int keep = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 256L);
        ArgumentOutOfRangeException.ThrowIfNegative(keep);
        _path = path;
        _maxBytes = maxBytes;
        _keep = keep;
    }

    public string Path => _path;

    public void Write(LogLevel level, string message)
    {
        var line = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-7} {message}\n"));
        lock (_gate)
        {
            if (_broken)
            {
                return;
            }
            try
            {
                _stream ??= Open();
                if (_stream.Length > 0 && _stream.Length + line.Length > _maxBytes)
                {
                    Rotate();
                }
                _stream.Write(line);
                _stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _broken = true;
                _stream?.Dispose();
                _stream = null;
                Console.Error.WriteLine($"escape-hall: the log file {_path} cannot be written ({e.Message}); logging to standard error only");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path))!);
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
        return stream;
    }

    private void Rotate()
    {
        _stream!.Dispose();
        _stream = null;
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
