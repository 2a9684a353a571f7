using System.Text;

namespace EscapeHall.Platform.Net;

/// <summary>
/// One GET in flight. The download writes to it from a background task; the game reads it once per frame.
/// Every member is safe to call from any thread. The fetcher that runs the request reports through
/// <see cref="ReportProgress"/>, <see cref="Complete"/> and <see cref="Fail"/>; the first completion wins.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable",
    Justification = "The cancellation source has no timer and no wait handle, so it holds nothing to release; a fetch is polled and dropped by its many owners, and disposing the source under a late Cancel would throw.")]
public sealed class HttpFetch
{
    private readonly object _gate = new();
    private readonly CancellationTokenSource _cancel = new();
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long _received;
    private long _total = -1;
    private volatile bool _done;
    private string? _error;
    private int _statusCode;
    private ReadOnlyMemory<byte> _bytes;
    private string? _text;
    private byte[]? _filling;
    private TaskCompletionSource? _arrival;
    private long _arrivalAt = long.MaxValue;

    public HttpFetch(Uri url, string? filePath = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        FilePath = filePath;
    }

    public Uri Url { get; }

    /// <summary>Where the body goes for a download to a file; null when it stays in memory.</summary>
    public string? FilePath { get; }

    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>The Content-Length the server announced, or null when it sent none.</summary>
    public long? TotalBytes
    {
        get
        {
            var total = Interlocked.Read(ref _total);
            return total < 0 ? null : total;
        }
    }

    /// <summary>0..1 from the announced length; without one it stays 0 until the body is complete, then 1.</summary>
    public float Progress
    {
        get
        {
            if (_done)
            {
                lock (_gate)
                {
                    if (_error is null)
                    {
                        return 1f;
                    }
                }
            }

            var total = Interlocked.Read(ref _total);
            if (total <= 0)
            {
                return 0f;
            }
            return (float)Math.Clamp((double)BytesReceived / total, 0d, 1d);
        }
    }

    public bool IsDone => _done;

    /// <summary>Null while running and after success; a sentence for logs and the player otherwise.</summary>
    public string? Error
    {
        get
        {
            lock (_gate)
            {
                return _error;
            }
        }
    }

    /// <summary>The HTTP status, or 0 when no response arrived.</summary>
    public int StatusCode
    {
        get
        {
            lock (_gate)
            {
                return _statusCode;
            }
        }
    }

    /// <summary>The body once done with success; empty before that, on error, and for a download to a file.</summary>
    public ReadOnlyMemory<byte> Bytes
    {
        get
        {
            lock (_gate)
            {
                return _bytes;
            }
        }
    }

    /// <summary>
    /// What has arrived of the body so far, when the fetcher reads it into memory of the announced
    /// length; the whole body once done with success; empty otherwise. Lets the checksum and the file
    /// keep pace with the download instead of starting after it.
    /// </summary>
    public ReadOnlyMemory<byte> Arrived
    {
        get
        {
            if (_done)
            {
                return Bytes;
            }
            var buffer = Volatile.Read(ref _filling);
            return buffer is null ? default : buffer.AsMemory(0, (int)Math.Min(BytesReceived, buffer.Length));
        }
    }

    /// <summary>Completes once <see cref="Arrived"/> holds at least <paramref name="bytes"/>, or the fetch is done.</summary>
    public Task WhenArrivedAsync(long bytes)
    {
        lock (_gate)
        {
            _arrival ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var task = _arrival.Task;
            // Published before the count is read again: a report in between either sees it or is seen here.
            Interlocked.Exchange(ref _arrivalAt, Math.Min(Interlocked.Read(ref _arrivalAt), bytes));
            return _done || (Volatile.Read(ref _filling) is not null && BytesReceived >= bytes) ? Task.CompletedTask : task;
        }
    }

    /// <summary>The body decoded as UTF-8, a leading byte-order mark dropped.</summary>
    public string Text
    {
        get
        {
            lock (_gate)
            {
                if (_text is null && _done)
                {
                    var span = _bytes.Span;
                    var preamble = Encoding.UTF8.Preamble;
                    if (span.StartsWith(preamble))
                    {
                        span = span[preamble.Length..];
                    }
                    _text = Encoding.UTF8.GetString(span);
                }
                return _text ?? "";
            }
        }
    }

    /// <summary>Completes when the fetch is done, with success or not; never faults. For tools and tests: the game polls <see cref="IsDone"/>.</summary>
    public Task Completion => _completion.Task;

    /// <summary>Signalled by <see cref="Cancel"/>; the fetcher stops the download when it sees it.</summary>
    public CancellationToken CancellationToken => _cancel.Token;

    /// <summary>Asks the download to stop. It becomes done with an error shortly after, once anything half-written is cleaned up.</summary>
    public void Cancel()
    {
        if (!_done)
        {
            _cancel.Cancel();
        }
    }

    public void ReportProgress(long bytesReceived, long? totalBytes)
    {
        Interlocked.Exchange(ref _total, totalBytes ?? -1);
        Interlocked.Exchange(ref _received, bytesReceived);
        if (bytesReceived >= Interlocked.Read(ref _arrivalAt) && Volatile.Read(ref _filling) is not null)
        {
            TaskCompletionSource? arrival;
            lock (_gate)
            {
                arrival = _arrival;
                _arrival = null;
                Interlocked.Exchange(ref _arrivalAt, long.MaxValue);
            }
            arrival?.TrySetResult();
        }
    }

    /// <summary>
    /// The fetcher's buffer for a body of known length, filled from the start; <see cref="Arrived"/>
    /// shows as much of it as <see cref="ReportProgress"/> has counted.
    /// </summary>
    public void ReportBodyBuffer(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        Volatile.Write(ref _filling, buffer);
    }

    public bool Complete(int statusCode, ReadOnlyMemory<byte> body)
    {
        lock (_gate)
        {
            if (_done)
            {
                return false;
            }
            _statusCode = statusCode;
            _bytes = body;
            Interlocked.Exchange(ref _received, Math.Max(body.Length, Interlocked.Read(ref _received)));
            _done = true;
        }
        EndArrival();
        _completion.TrySetResult();
        return true;
    }

    public bool Fail(string error, int statusCode = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(error);
        lock (_gate)
        {
            if (_done)
            {
                return false;
            }
            _statusCode = statusCode;
            _error = error;
            _done = true;
        }
        EndArrival();
        _completion.TrySetResult();
        return true;
    }

    private void EndArrival()
    {
        TaskCompletionSource? arrival;
        lock (_gate)
        {
            arrival = _arrival;
            _arrival = null;
        }
        arrival?.TrySetResult();
    }

    public override string ToString() =>
        _done ? $"GET {Url}: {Error ?? "done"}" : $"GET {Url}: {BytesReceived} bytes";
}
