using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace EscapeHall.Platform.Net;

/// <summary>
/// Asset archives kept between runs, keyed by a name and a version tag. A download goes to a
/// temporary file that is checked (Content-Length, the manifest's checksum where the server has one,
/// the archive opens and passes the caller's check) and only then renamed into place, so a partial
/// or damaged file is never taken for an archive. Nothing is flushed to disk: every opening checks
/// each entry's CRC-32, so a cached archive that a power failure tore, or that no longer opens, is
/// deleted and fetched once more rather than stopping the game for good.
/// </summary>
public sealed class DownloadCache
{
    public const string FolderName = "archives";
    public const string ManifestFileName = "manifest.json";

    private const string ArchiveExtension = ".bundle";
    private const string PartialExtension = ".part";
    private const int DiskFullErrno = 28;
    private const int QuotaErrno = 122;
    private const int DiskFullWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullWindows = unchecked((int)0x80070027);
    private static readonly TimeSpan WatchInterval = TimeSpan.FromMilliseconds(100);

    // Large enough that following the body costs few wake-ups, small enough that little is left once it is in.
    private const int FollowPieceBytes = 512 * 1024;

    private readonly IHttpFetcher _http;
    private readonly ILog _log;
    private readonly DownloadCacheSettings _settings;
    private readonly ContentBudget? _budget;

    /// <summary>A <c>budget</c>, shared by everything the content holds, bounds each archive to what is left of it, as it arrives and as it expands.</summary>
    public DownloadCache(string folder, IHttpFetcher http, ILog log, DownloadCacheSettings? settings = null, ContentBudget? budget = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        _http = http;
        _log = log;
        _settings = settings ?? DownloadCacheSettings.Default;
        _budget = budget;
    }

    /// <summary>The manifest lists a few archives; anything much longer is no manifest of ours.</summary>
    public const long ManifestMaxBytes = 64 * 1024;

    /// <summary>Holds the cached archives and nothing else, so clearing may empty it.</summary>
    public string Folder { get; }

    /// <summary>The cache inside a device's cache folder.</summary>
    public static string FolderIn(string deviceCacheFolder) => Path.Combine(deviceCacheFolder, FolderName);

    public ArchiveLimits Limits => _settings.Limits;

    /// <summary>Where the archive of that name and tag is kept. Names are escaped, so no name leaves the folder.</summary>
    public string PathOf(string name, string versionTag) =>
        Path.Combine(Folder, Escape(name) + "." + Escape(versionTag) + ArchiveExtension);

    public bool IsCached(string name, string versionTag) => File.Exists(PathOf(name, versionTag));

    /// <summary>
    /// The archive from the cache, or downloaded and cached. <paramref name="check"/> looks at an opened
    /// archive and returns why it cannot be used, or null; a refused download is not cached.
    /// </summary>
    public ArchiveRequest Request(Uri url, string name, string versionTag, Func<AssetArchive, string?>? check = null, Uri? manifestUrl = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(versionTag);
        var request = new ArchiveRequest(url);
        var path = PathOf(name, versionTag);
        _ = Task.Run(() => RunCachedAsync(request, path, check, manifestUrl));
        return request;
    }

    /// <summary>The archive fetched into memory, not cached; it passes the same limits and checks.</summary>
    public ArchiveRequest RequestUncached(Uri url, Func<AssetArchive, string?>? check = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        var request = new ArchiveRequest(url);
        _ = Task.Run(() => RunUncachedAsync(request, check));
        return request;
    }

    /// <summary>Empties the cache folder. Returns false, with a warning, when something could not be removed.</summary>
    public bool Clear()
    {
        if (!Directory.Exists(Folder))
        {
            return true;
        }
        var ok = true;
        foreach (var entry in new DirectoryInfo(Folder).EnumerateFileSystemInfos())
        {
            try
            {
                if (entry is DirectoryInfo folder)
                {
                    folder.Delete(recursive: true);
                }
                else
                {
                    entry.Delete();
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"could not clear {entry.FullName} from the download cache: {ex.Message}");
                ok = false;
            }
        }
        _log.Info($"download cache {Folder} cleared");
        return ok;
    }

    private async Task RunUncachedAsync(ArchiveRequest request, Func<AssetArchive, string?>? check)
    {
        try
        {
            var fetch = _http.Fetch(request.Url, BodyLimit);
            request.Track(fetch);
            var error = await WatchAsync(fetch).ConfigureAwait(false);
            if (error is null)
            {
                var archive = AssetArchive.TryOpen(fetch.Bytes, request.Url.ToString(), Limits, _log, out var reason, _budget);
                error = archive is null ? Refused(request.Url, reason) : Checked(request.Url, archive, check);
                if (error is null)
                {
                    request.Succeed(archive!, fromCache: false);
                    return;
                }
            }
            request.Fail(error);
        }
        catch (Exception ex)
        {
            request.Fail(Logged($"archive {request.Url} could not be read: {ex.Message}"));
        }
    }

    private async Task RunCachedAsync(ArchiveRequest request, string path, Func<AssetArchive, string?>? check, Uri? manifestUrl)
    {
        try
        {
            if (File.Exists(path))
            {
                var cached = AssetArchive.TryOpenFile(path, Limits, _log, out var reason, budget: _budget);
                var why = cached is null ? reason : check?.Invoke(cached);
                if (why is null)
                {
                    request.Succeed(cached!, fromCache: true);
                    return;
                }
                // Torn or damaged: fetched anew, or the entry would fail on every start.
                cached?.Close();
                _log.Warning($"cached archive {path} is damaged ({why}); deleting it and fetching {request.Url} again");
                TryDelete(path);
            }
            var error = await DownloadAsync(request, path, check, manifestUrl).ConfigureAwait(false);
            if (error is not null)
            {
                request.Fail(error);
            }
        }
        catch (Exception ex)
        {
            // Nothing watches this task: whatever goes wrong must end the request, or the game waits for ever.
            request.Fail(Logged($"archive {request.Url} could not be cached at {path}: {ex.Message}"));
        }
    }

    private async Task<string?> DownloadAsync(ArchiveRequest request, string path, Func<AssetArchive, string?>? check, Uri? manifestUrl)
    {
        var url = request.Url;
        // The manifest is small: it is read while the archive is on its way, not before.
        var manifest = manifestUrl is null ? Task.FromResult<ManifestEntry?>(null) : ReadManifestAsync(manifestUrl, FileNameOf(url));
        // Into memory, pre-sized from Content-Length: the archive is opened from these bytes, never read back from disk.
        var fetch = _http.Fetch(url, BodyLimit);
        request.Track(fetch);
        var partial = $"{path}.{Guid.NewGuid():N}{PartialExtension}";
        // The checksum and the file keep pace with the body as it arrives, each on a core of its own,
        // so that once the last byte is in only the archive's opening is left.
        using var noChecksum = new CancellationTokenSource();
        var hashing = Task.Run(() => HashAsArrivesAsync(fetch, noChecksum.Token));
        var writing = Task.Run(() => WriteAsArrivesAsync(partial, fetch));
        try
        {
            var error = await WatchAsync(fetch).ConfigureAwait(false);
            var expected = await manifest.ConfigureAwait(false);
            if (error is not null)
            {
                return error;
            }
            var bytes = fetch.Bytes;
            if (fetch.TotalBytes is { } announced && announced != bytes.Length)
            {
                return Logged($"GET {url} failed: {bytes.Length} bytes arrived of the {announced} the server announced");
            }
            if (expected?.Length is { } listed && listed != bytes.Length)
            {
                return Logged($"GET {url} failed: {bytes.Length} bytes arrived, the manifest lists {listed}");
            }
            if (expected?.Sha256 is not { Length: > 0 })
            {
                await noChecksum.CancelAsync().ConfigureAwait(false);
            }

            var archive = AssetArchive.TryOpen(bytes, url.ToString(), Limits, _log, out var reason, _budget);
            var actual = expected?.Sha256 is { Length: > 0 } ? await hashing.ConfigureAwait(false) : null;
            var notWritten = await writing.ConfigureAwait(false);
            if (actual is not null && !string.Equals(actual, expected!.Sha256, StringComparison.OrdinalIgnoreCase))
            {
                archive?.Close();
                return Logged($"GET {url} failed: the checksum {actual} differs from the manifest's {expected.Sha256}");
            }
            error = archive is null ? Refused(url, reason) : Checked(url, archive, check);
            if (error is not null)
            {
                return error;
            }
            notWritten ??= TryMove(partial, path);
            if (notWritten is not null)
            {
                // The archive arrived whole and passed every check: a disk that cannot keep it is no reason not to play.
                _log.Warning($"archive {url} could not be kept in the download cache ({notWritten.Message}); it is played from memory and fetched again on the next start");
            }
            request.Succeed(archive!, fromCache: false, notKept: notWritten);
            return null;
        }
        finally
        {
            // Whatever went wrong, the file is not removed while it is still being written, nor the hash while it is in use.
            await noChecksum.CancelAsync().ConfigureAwait(false);
            await Task.WhenAll(hashing, writing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            TryDelete(partial);
        }
    }

    /// <summary>The body's SHA-256 in lower-case hex, taken as it arrives; null when the fetch failed or the checksum is not wanted.</summary>
    private static async Task<string?> HashAsArrivesAsync(HttpFetch fetch, CancellationToken notWanted)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var whole = await FollowAsync(fetch, (piece, _) => sha.AppendData(piece.Span), notWanted).ConfigureAwait(false);
        return whole ? Convert.ToHexStringLower(sha.GetHashAndReset()) : null;
    }

    /// <summary>
    /// Not flushed to disk: the cache needs no durability, only never to take a torn file, and every
    /// entry is checked against its CRC-32 whenever the archive is opened, so a file a power failure
    /// tore is refused, deleted and fetched again. Skipping the flush saves most of a cold download.
    /// </summary>
    private async Task<IOException?> WriteAsArrivesAsync(string partial, HttpFetch fetch)
    {
        SafeFileHandle? file = null;
        try
        {
            await FollowAsync(fetch, (piece, offset) =>
            {
                if (file is null)
                {
                    Directory.CreateDirectory(Folder);
                    file = File.OpenHandle(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None, preallocationSize: fetch.TotalBytes ?? 0);
                }
                RandomAccess.Write(file, piece.Span, offset);
            }, CancellationToken.None).ConfigureAwait(false);
            return null;
        }
        catch (IOException ex)
        {
            return ex;
        }
        catch (UnauthorizedAccessException ex)
        {
            return new IOException(ex.Message, ex);
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>
    /// Hands each new piece of the body to <paramref name="take"/>, in order and with its offset, as
    /// it arrives. True once the whole body was taken; false when the fetch failed or it was stopped.
    /// </summary>
    private static async Task<bool> FollowAsync(HttpFetch fetch, Action<ReadOnlyMemory<byte>, long> take, CancellationToken stop)
    {
        var seen = 0;
        while (!stop.IsCancellationRequested)
        {
            // Done is read before the bytes: a body seen whole after it is the whole body.
            var done = fetch.IsDone;
            if (done && fetch.Error is not null)
            {
                return false;
            }
            var arrived = fetch.Arrived;
            if (arrived.Length > seen)
            {
                take(arrived[seen..], seen);
                seen = arrived.Length;
            }
            else if (done)
            {
                return true;
            }
            else
            {
                await fetch.WhenArrivedAsync(seen + FollowPieceBytes).ConfigureAwait(false);
            }
        }
        return false;
    }

    private static IOException? TryMove(string partial, string path)
    {
        try
        {
            File.Move(partial, path, overwrite: true);
            return null;
        }
        catch (IOException ex)
        {
            return ex;
        }
        catch (UnauthorizedAccessException ex)
        {
            return new IOException(ex.Message, ex);
        }
    }

    /// <summary>Whether a write failed because the disk (or the user's quota) is full, not for some other reason.</summary>
    public static bool IsDiskFull(IOException? ex) =>
        ex is not null && (ex.HResult is DiskFullErrno or QuotaErrno or DiskFullWindows or HandleDiskFullWindows
            || ex.Message.Contains("No space left on device", StringComparison.Ordinal)
            || ex.Message.Contains("disk was full", StringComparison.Ordinal));

    /// <summary>
    /// Removes the temporary files of downloads that a kill or a crash cut short. Called when the
    /// content is first fetched in a run, when no download of this cache can be under way.
    /// </summary>
    public void RemoveLeftovers()
    {
        if (!Directory.Exists(Folder))
        {
            return;
        }
        try
        {
            foreach (var file in Directory.EnumerateFiles(Folder, "*" + PartialExtension))
            {
                _log.Info($"removing {file}, left by a download that did not end");
                TryDelete(file);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"could not look for leftover downloads in {Folder}: {ex.Message}");
        }
    }

    /// <summary>
    /// Waits for a fetch, giving it up when nothing arrives for the no-progress period, when less than
    /// the minimum rate arrives over that period, or when it takes longer than the overall deadline.
    /// </summary>
    private async Task<string?> WatchAsync(HttpFetch fetch)
    {
        var window = (long)_settings.NoProgressTimeout.TotalMilliseconds;
        var start = Environment.TickCount64;
        var lastBytes = -1L;
        var lastMove = start;
        // What had arrived when, over the last window, from the first byte on (before it, the no-progress
        // rule waits for the server): the rate is measured against the oldest sample.
        var samples = new Queue<(long At, long Bytes)>();
        while (!fetch.IsDone)
        {
            await Task.WhenAny(fetch.Completion, Task.Delay(WatchInterval)).ConfigureAwait(false);
            if (fetch.IsDone)
            {
                break;
            }
            var bytes = fetch.BytesReceived;
            var now = Environment.TickCount64;
            if (bytes != lastBytes)
            {
                lastBytes = bytes;
                lastMove = now;
            }
            if (bytes > 0)
            {
                samples.Enqueue((now, bytes));
            }
            while (samples.Count > 1 && now - samples.ElementAt(1).At >= window)
            {
                samples.Dequeue();
            }
            var (oldestAt, oldestBytes) = samples.Count > 0 ? samples.Peek() : (now, bytes);
            // A body that has all arrived (but is not yet handed over) owes nothing more.
            var owed = Math.Min(_settings.MinimumBytesPerSecond * (now - oldestAt), fetch.TotalBytes is { } total ? (total - oldestBytes) * 1000 : long.MaxValue);
            string? why = null;
            if (now - lastMove > window)
            {
                why = $"nothing arrived for {Seconds(_settings.NoProgressTimeout)} s";
            }
            else if (now - oldestAt >= window && (bytes - oldestBytes) * 1000 < owed)
            {
                why = $"less than {Rate(_settings.MinimumBytesPerSecond)} arrived for {Seconds(_settings.NoProgressTimeout)} s ({Rate((bytes - oldestBytes) * 1000 / Math.Max(1, now - oldestAt))})";
            }
            else if (now - start > _settings.OverallTimeout.TotalMilliseconds)
            {
                why = $"it did not arrive within {Seconds(_settings.OverallTimeout)} s ({bytes} bytes by then)";
            }
            if (why is not null)
            {
                fetch.Cancel();
                await fetch.Completion.ConfigureAwait(false);
                return Logged($"GET {fetch.Url} failed: {why}");
            }
        }
        return fetch.Error;
    }

    private static string Rate(long bytesPerSecond) => bytesPerSecond >= 1024 && bytesPerSecond % 1024 == 0
        ? $"{bytesPerSecond / 1024} KB/s"
        : $"{bytesPerSecond} bytes/s";

    private async Task<ManifestEntry?> ReadManifestAsync(Uri manifestUrl, string fileName)
    {
        var fetch = _http.Fetch(manifestUrl, ManifestMaxBytes);
        await WatchAsync(fetch).ConfigureAwait(false);
        if (fetch.Error is not null)
        {
            // A server without a manifest is fine: the archive is still checked by length and by opening it.
            _log.Info($"no manifest at {manifestUrl}; {fileName} is checked without a checksum");
            return null;
        }
        try
        {
            var manifest = ManifestJson.Read(fetch.Bytes.Span);
            return manifest is not null && manifest.TryGetValue(fileName, out var entry) ? entry : null;
        }
        catch (JsonException ex)
        {
            _log.Warning($"manifest {manifestUrl} is unreadable ({ex.Message}); {fileName} is checked without a checksum");
            return null;
        }
    }

    /// <summary>An archive's body cannot be larger than what is left of the budget: it would not open.</summary>
    private long BodyLimit => _budget?.RemainingBytes ?? long.MaxValue;

    private static string Refused(Uri url, string? reason) => $"archive {url} refused: {reason}";

    private string? Checked(Uri url, AssetArchive archive, Func<AssetArchive, string?>? check)
    {
        if (check?.Invoke(archive) is not { } why)
        {
            return null;
        }
        archive.Close();
        return Logged($"archive {url} refused: {why}");
    }

    private string Logged(string message)
    {
        _log.Error(message);
        return message;
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"could not remove {path}: {ex.Message}");
        }
    }

    private static string FileNameOf(Uri url)
    {
        var path = url.AbsolutePath;
        return Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
    }

    private static string Escape(string part)
    {
        var text = new StringBuilder(part.Length);
        foreach (var b in Encoding.UTF8.GetBytes(part))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || b is (byte)'_' or (byte)'-')
            {
                text.Append((char)b);
            }
            else
            {
                text.Append('~').Append(b.ToString("x2", CultureInfo.InvariantCulture));
            }
        }
        return text.ToString();
    }

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
}
