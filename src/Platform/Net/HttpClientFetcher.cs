/*
 * Runs HTTP GETs in the background and reports them through the HttpFetch handed back to the
 * caller. The public fetch methods go through Start, which checks the address, fixes the limits
 * and queues RunAsync on the thread pool. RunAsync waits for the headers, then has a BodyReader
 * fill a memory buffer or a temporary file that is moved into place at the end. One timer is armed
 * per phase and pushed back as bytes arrive; it is linked with the fetch's own token and the
 * shutdown token. Failures inside the transfer become an error on the fetch, not an exception for
 * the caller.
 */
using System.Buffers;
using System.Globalization;
using System.Net.Http.Headers;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Platform.Net;

/// <summary>
/// The real fetcher: one HttpClient for the whole game, so connections are pooled and reused.
/// Certificates are validated as the system does; nothing here relaxes that.
/// </summary>
public sealed class HttpClientFetcher : IHttpFetcher, IDisposable
{
    public const long DefaultMaxBodyBytes = 512L * 1024 * 1024;

    // Reads land straight in the body buffer; this is only the first guess when the length is unknown.
    private const int UnknownLengthStartBytes = 64 * 1024;
    private const int FileChunkBytes = 256 * 1024;

    // Re-arming the read timer on every chunk would cost a timer change per few kilobytes.
    private const long TimerRearmMilliseconds = 50;

    private readonly HttpClient _client;
    private readonly ILog _log;
    /// <summary>
    /// Cancelled once by Dispose: it stops running transfers, makes Start refuse new ones and tells
    /// RunAsync which reason to report.
    /// </summary>
    private readonly CancellationTokenSource _shutdown = new();
    private TimeSpan _responseTimeout = TimeSpan.FromSeconds(30);
    private TimeSpan _readTimeout = TimeSpan.FromSeconds(30);
    private long _maxBodyBytes = DefaultMaxBodyBytes;

    public HttpClientFetcher(ILog? log = null, TimeSpan? connectTimeout = null)
    {
        _log = log ?? NullLog.Instance;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout ?? TimeSpan.FromSeconds(15),
            // Content is archives and mp3, already compressed; decompressing would also make
            // Content-Length disagree with what arrives, and progress with it.
            AutomaticDecompression = System.Net.DecompressionMethods.None,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // Timeouts are ours (per phase, see below), so the client's overall one is off.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("EscapeHall", "1.0"));
    }

    /// <summary>Longest wait from sending the request to the response headers.</summary>
    public TimeSpan ResponseTimeout
    {
        get => _responseTimeout;
        set => _responseTimeout = Positive(value);
    }

    /// <summary>Longest wait for the next piece of the body; a large download may take as long as it keeps moving.</summary>
    public TimeSpan ReadTimeout
    {
        get => _readTimeout;
        set => _readTimeout = Positive(value);
    }

    /// <summary>A larger body fails the fetch, so a server cannot make the game exhaust memory or disk.</summary>
    public long MaxBodyBytes
    {
        // Interlocked keeps the 64-bit value whole on 32-bit platforms, where a plain read could
        // mix two writes. Zero is a legal limit and lets only empty bodies through.
        get => Interlocked.Read(ref _maxBodyBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Interlocked.Exchange(ref _maxBodyBytes, value);
        }
    }

    public HttpFetch Fetch(Uri url) => Start(url, filePath: null, long.MaxValue);

    public HttpFetch Fetch(Uri url, long maxBodyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodyBytes);
        return Start(url, filePath: null, maxBodyBytes);
    }

    public HttpFetch GetToFile(Uri url, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Resolved now, on the caller's thread, so a later change of the current directory cannot
        // redirect the download.
        return Start(url, Path.GetFullPath(path), long.MaxValue);
    }

    public void Dispose()
    {
        // Cancelling comes before disposing the client, so a transfer broken by either one finds
        // the shutdown token set and reports the shutdown. A second call does nothing.
        if (!_shutdown.IsCancellationRequested)
        {
            _shutdown.Cancel();
            _client.Dispose();
        }
    }

    private HttpFetch Start(Uri url, string? filePath, long maxBodyBytes)
    {
        ArgumentNullException.ThrowIfNull(url);
        ObjectDisposedException.ThrowIf(_shutdown.IsCancellationRequested, this);

        var fetch = new HttpFetch(url, filePath);
        // IsAbsoluteUri must be tested first, because reading Scheme on a relative Uri throws. A
        // refused address gives a fetch that is already done with an error and status 0, so
        // callers handle it like a failed download.
        if (!url.IsAbsoluteUri || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
        {
            Report(fetch, "only http and https addresses can be fetched", 0);
            return fetch;
        }

        // The limits are copied here, so changing a property later affects only fetches started
        // afterwards. A caller can lower the size limit but not raise it: asking for 1 GiB under
        // the default still gives 512 MiB.
        var limits = new Limits(_responseTimeout, _readTimeout, Math.Min(MaxBodyBytes, maxBodyBytes));
        _ = Task.Run(() => RunAsync(fetch, limits));
        return fetch;
    }

    private async Task RunAsync(HttpFetch fetch, Limits limits)
    {
        using var timer = new CancellationTokenSource();
        // Three causes share one token, so an OperationCanceledException alone does not say which
        // fired; the catch block below asks the sources themselves.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(fetch.CancellationToken, timer.Token, _shutdown.Token);
        var token = linked.Token;
        // These locals live outside the try because the catch block builds its message from them;
        // waitingFor and timeout must change together when the phase changes.
        var waitingFor = "the response";
        var timeout = limits.ResponseTimeout;
        string? tempPath = null;
        string? error = null;
        var status = 0;
        ReadOnlyMemory<byte> body = default;

        try
        {
            timer.CancelAfter(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, fetch.Url);
            // Returning at the headers keeps HttpClient from buffering the whole body itself, and
            // limits the response timeout to the wait for headers.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                // The reason phrase can be empty, so TrimEnd drops the space left behind: "the
                // server answered 404".
                throw new FetchFailure($"the server answered {status} {response.ReasonPhrase}".TrimEnd());
            }

            var length = response.Content.Headers.ContentLength;
            // A body in memory has to fit one byte array, so Array.MaxLength caps it as well; a
            // file has only the configured limit.
            var max = fetch.FilePath is null ? Math.Min(limits.MaxBodyBytes, Array.MaxLength) : limits.MaxBodyBytes;
            // With no announced length this comparison is false and the transfer goes on;
            // BodyReader then enforces the limit while reading.
            if (length > max)
            {
                throw TooLarge(max);
            }
            fetch.ReportProgress(0, length);

            waitingFor = "the body";
            timeout = limits.ReadTimeout;
            // Replaces the response deadline still running on the same timer, which would
            // otherwise cut off a healthy body.
            timer.CancelAfter(timeout);
            var reader = new BodyReader(fetch, length, max, timer, timeout);
            var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                if (fetch.FilePath is null)
                {
                    body = await reader.ReadToMemoryAsync(stream, token).ConfigureAwait(false);
                }
                else
                {
                    tempPath = TempPathBeside(fetch.FilePath);
                    await reader.ReadToFileAsync(stream, tempPath, token).ConfigureAwait(false);
                    // ReadToFileAsync has closed the file by now, which the move needs since it
                    // was opened unshared. Clearing tempPath afterwards tells the cleanup below
                    // that nothing is left to delete.
                    File.Move(tempPath, fetch.FilePath, overwrite: true);
                    tempPath = null;
                }
            }
        }
        catch (Exception ex)
        {
            // The order decides the message. A cancelled token usually surfaces as a generic
            // cancellation exception, so the causes are checked before the exception's own text,
            // and the player's cancel wins over shutdown and timeout.
            error = fetch.CancellationToken.IsCancellationRequested ? "cancelled"
                : _shutdown.IsCancellationRequested ? "the game is shutting down"
                : timer.IsCancellationRequested ? $"timed out after {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s waiting for {waitingFor}"
                : ex is FetchFailure ? ex.Message
                : Describe(ex);
        }

        // Cleanup runs before the fetch is marked done, so whoever sees it finished does not race
        // with the deletion.
        if (tempPath is not null)
        {
            TryDelete(tempPath);
        }

        if (error is null)
        {
            fetch.Complete(status, body);
        }
        else
        {
            Report(fetch, error, status);
        }
    }

    private void Report(HttpFetch fetch, string reason, int status)
    {
        var message = $"GET {fetch.Url} failed: {reason}";
        // Matches the exact word chosen in RunAsync; rewording it there alone would log ordinary
        // cancels as warnings.
        if (reason == "cancelled")
        {
            _log.Info(message);
        }
        else
        {
            _log.Warning(message);
        }
        fetch.Fail(message, status);
    }

    private static string Describe(Exception ex)
    {
        // Some messages only point at their inner exception ("The SSL connection could not be
        // established, see inner exception."); the inner one says what went wrong.
        if (ex.InnerException is { } inner && ex.Message.Contains("inner exception", StringComparison.OrdinalIgnoreCase))
        {
            return $"{ex.Message} {Describe(inner)}";
        }
        return ex.Message;
    }

    /// <summary>
    /// The temporary file sits in the target's own folder so the final move stays on one volume and
    /// is a rename, not a copy. The Guid keeps two downloads to the same path apart: "a.bundle"
    /// becomes ".a.bundle.", 32 hex digits, then ".download".
    /// </summary>
    private static string TempPathBeside(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? throw new FetchFailure($"{path} has no folder");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.download");
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only logged, so a file that cannot be deleted does not replace the error that ended
            // the download.
            _log.Warning($"could not remove the partial download {path}: {ex.Message}");
        }
    }

    private static FetchFailure TooLarge(long max) =>
        new($"the body is larger than the limit of {max.ToString(CultureInfo.InvariantCulture)} bytes");

    private static TimeSpan Positive(TimeSpan value)
    {
        // InfiniteTimeSpan is minus one millisecond, so it needs its own exemption; CancelAfter
        // takes it as no deadline.
        if (value <= TimeSpan.Zero && value != Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A timeout must be positive or infinite.");
        }
        return value;
    }

    private readonly record struct Limits(TimeSpan ResponseTimeout, TimeSpan ReadTimeout, long MaxBodyBytes);

    private sealed class FetchFailure(string message) : Exception(message);

    private sealed class BodyReader(HttpFetch fetch, long? length, long max, CancellationTokenSource timer, TimeSpan timeout)
    {
        private long _received;
        /// <summary>
        /// Starts at the reader's creation, just after RunAsync armed the timer for the body.
        /// </summary>
        private long _lastRearm = Environment.TickCount64;

        public async Task<ReadOnlyMemory<byte>> ReadToMemoryAsync(Stream stream, CancellationToken token)
        {
            // Pre-sized from Content-Length: the body is read once, straight into its final buffer.
            var buffer = new byte[length ?? Math.Min(UnknownLengthStartBytes, max)];
            if (length is not null)
            {
                fetch.ReportBodyBuffer(buffer);
            }
            var filled = 0;
            while (true)
            {
                // Checked before reading, because a read into an empty slice returns 0 and would
                // look like the end of the body.
                if (filled == buffer.Length)
                {
                    if (length is not null)
                    {
                        break;
                    }
                    if (buffer.Length >= max)
                    {
                        // A body of exactly max bytes is allowed, so one more byte is probed for
                        // before the limit counts as broken.
                        await EnsureEndAsync(stream, token).ConfigureAwait(false);
                        break;
                    }
                    // Doubles up to the limit: with max 100,000 the buffer goes from 65,536 to
                    // 100,000 bytes, not 131,072.
                    Array.Resize(ref buffer, (int)Math.Min(max, Math.Max(1L, (long)buffer.Length * 2)));
                }

                var read = await stream.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
                if (read == 0)
                {
                    break;
                }
                filled += read;
                Advance(read);
            }
            return buffer.AsMemory(0, filled);
        }

        public async Task ReadToFileAsync(Stream stream, string path, CancellationToken token)
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
                BufferSize = 0,
                PreallocationSize = length ?? 0,
            };
            // Rent may return a larger array than asked for, so the loop below compares with
            // buffer.Length, not FileChunkBytes.
            var buffer = ArrayPool<byte>.Shared.Rent(FileChunkBytes);
            try
            {
                var file = new FileStream(path, options);
                await using (file.ConfigureAwait(false))
                {
                    var filled = 0;
                    while (true)
                    {
                        var read = await stream.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
                        if (read > 0)
                        {
                            // Tested before the bytes are counted or written, so the file does not
                            // grow past max.
                            if (_received + read > max)
                            {
                                throw TooLarge(max);
                            }
                            filled += read;
                            Advance(read);
                        }
                        // Fill the chunk before writing so the disk sees few large writes, not one per network read.
                        if (filled > 0 && (read == 0 || filled == buffer.Length))
                        {
                            await file.WriteAsync(buffer.AsMemory(0, filled), token).ConfigureAwait(false);
                            filled = 0;
                        }
                        if (read == 0)
                        {
                            break;
                        }
                    }
                    // Durable before the move, or a crash could leave a complete-looking file with holes.
                    file.Flush(flushToDisk: true);
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }

        private async Task EnsureEndAsync(Stream stream, CancellationToken token)
        {
            var probe = new byte[1];
            if (await stream.ReadAsync(probe, token).ConfigureAwait(false) > 0)
            {
                throw TooLarge(max);
            }
        }

        private void Advance(int read)
        {
            _received += read;
            // Called only after the bytes are in the buffer, since HttpFetch.Arrived exposes as
            // many bytes as are reported here.
            fetch.ReportProgress(_received, length);
            var now = Environment.TickCount64;
            // A skipped re-arm leaves the older deadline standing, so a stall can be noticed
            // roughly 50 ms early: about 29.95 s after the last piece with a 30 s timeout.
            if (now - _lastRearm >= TimerRearmMilliseconds)
            {
                _lastRearm = now;
                timer.CancelAfter(timeout);
            }
        }
    }
}
