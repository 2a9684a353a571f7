using EscapeHall.Platform.Content;

namespace EscapeHall.Platform.Net;

/// <summary>
/// One archive on its way from the cache or the server. Filled in by a background task; the game
/// polls <see cref="IsDone"/> and <see cref="Progress"/> once per frame. Safe to read from any thread.
/// </summary>
public sealed class ArchiveRequest
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile HttpFetch? _fetch;
    private volatile bool _done;
    private volatile AssetArchive? _archive;
    private volatile string? _error;

    internal ArchiveRequest(Uri url) => Url = url;

    public Uri Url { get; }

    /// <summary>0..1 of the transfer; 1 once done with success, also when the cache answered.</summary>
    public float Progress => _done ? (_error is null ? 1f : 0f) : _fetch?.Progress ?? 0f;

    public bool IsDone => _done;

    /// <summary>Null while running and after success; the sentence that was logged otherwise.</summary>
    public string? Error => _done ? _error : null;

    public AssetArchive? Archive => _done ? _archive : null;

    /// <summary>Whether the archive came out of the cache without a transfer.</summary>
    public bool FromCache { get; private set; }

    /// <summary>Why a downloaded archive could not be kept in the cache (it is used from memory), or null.</summary>
    public IOException? NotKept { get; private set; }

    public Task Completion => _completion.Task;

    internal void Track(HttpFetch fetch) => _fetch = fetch;

    internal void Succeed(AssetArchive archive, bool fromCache, IOException? notKept = null)
    {
        FromCache = fromCache;
        NotKept = notKept;
        _archive = archive;
        _done = true;
        _completion.TrySetResult();
    }

    internal void Fail(string error)
    {
        _error = error;
        _done = true;
        _completion.TrySetResult();
    }

    public override string ToString() => _done ? $"{Url}: {_error ?? "done"}" : $"{Url}: running";
}
