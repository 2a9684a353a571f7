/*
 * Tests the download cache end to end, with a real HTTP client, a server on the local machine and
 * a temporary folder. A test sets the bytes and manifest to serve, makes a request whose URL path
 * selects how ServeAsync behaves, and waits in DoneAsync. It then checks the request, the files in
 * the cache folder and sometimes the hit count, which tells a cached answer from a download.
 * Because the handler reads _served and _manifest while answering, they must be set before the
 * request is made.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Tests.Net;
using EscapeHall.Tests.Shared;
using FsCheck;
using FsCheck.Xunit;

namespace EscapeHall.Platform.Tests.Content;

public sealed class DownloadCacheTests : IAsyncDisposable
{
    private const string Name = "EscapeHall";
    private const string Tag = "sprite";
    /// <summary>
    /// Far longer than the cache's own timeout of 500 ms, so it ends a test only when a request
    /// does not complete at all.
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);
    private static readonly byte[] GoodZip = Zip.Of(("rooms/room00_01.png", Zip.Png()), ("readme.txt", "x"u8.ToArray()));

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly HttpClientFetcher _fetcher;
    private readonly LoopbackServer _server;
    /// <summary>
    /// Concurrent because the server's handler writes it while the test reads it.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _hits = new();
    private readonly DownloadCache _cache;
    private byte[] _served = GoodZip;
    private string? _manifest;

    public DownloadCacheTests()
    {
        _fetcher = new HttpClientFetcher(_log);
        _server = new LoopbackServer(ServeAsync);
        // Small limits let a 10,001-byte entry count as oversize, and the short timeout keeps the
        // stalling case quick.
        var settings = new DownloadCacheSettings
        {
            NoProgressTimeout = TimeSpan.FromMilliseconds(500),
            Limits = new ArchiveLimits { MaxEntries = 10, MaxEntryBytes = 10_000, MaxTotalBytes = 50_000 },
        };
        _cache = new DownloadCache(Path.Combine(_folder.Path, "cache"), _fetcher, _log, settings);
    }

    public async ValueTask DisposeAsync()
    {
        // Users go before what they use: the fetcher may hold connections to the server, and the
        // folder is removed last because the cache writes into it.
        _fetcher.Dispose();
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    [Fact]
    public async Task The_first_request_downloads_and_caches_and_the_second_makes_no_transfer()
    {
        var first = await DoneAsync(_cache.Request(_server.Url("ok"), Name, Tag));
        Assert.Null(first.Error);
        Assert.False(first.FromCache);
        Assert.Equal(["rooms/room00_01.png", "readme.txt"], first.Archive!.GetAllAssetNames());
        // Exactly one file under the final name, so no partial download is left beside it.
        Assert.Equal([Path.GetFileName(_cache.PathOf(Name, Tag))], CachedFiles());

        var second = await DoneAsync(_cache.Request(_server.Url("ok"), Name, Tag));
        Assert.Null(second.Error);
        Assert.True(second.FromCache);
        Assert.Equal(1f, second.Progress);
        // Still 1 after two requests: the second did not reach the server.
        Assert.Equal(1, _hits.GetValueOrDefault("/ok"));

        // Another tag is another entry.
        Assert.False((await DoneAsync(_cache.Request(_server.Url("ok"), Name, "SoundBundle"))).FromCache);
    }

    public static TheoryData<string> Faults => new()
    {
        "refused", "404", "500", "stalls", "short", "html", "corrupt", "escape", "duplicate", "oversize", "not-png",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_failed_download_reports_an_error_and_leaves_no_cache_entry(string fault)
    {
        // For "refused" the address has a free port with no server started on it, so the
        // connection itself fails. The other names become paths that ServeAsync knows or answers
        // with _served.
        var url = fault == "refused" ? new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/x") : _server.Url(fault);
        // Faults not listed here keep the good zip, so their failure comes from the transfer
        // alone. Those listed arrive complete with a success status and must be refused for their
        // content; "not-png" is a readable zip that only the OnlyPictures check turns down.
        _served = fault switch
        {
            "html" => "<!doctype html><html><body>Welcome</body></html>"u8.ToArray(),
            "corrupt" => GoodZip[..(GoodZip.Length / 2)],
            "escape" => Zip.OfTexts("../x"),
            "duplicate" => Zip.OfTexts("a.png", "a.png"),
            "oversize" => Zip.Of(("big.png", new byte[10_001])),
            "not-png" => Zip.OfTexts("room.png"),
            _ => GoodZip,
        };

        var request = await DoneAsync(_cache.Request(url, Name, Tag, OnlyPictures));

        Assert.NotNull(request.Error);
        Assert.Null(request.Archive);
        // Progress goes back to 0 on failure, even where part of the body had arrived.
        Assert.Equal(0f, request.Progress);
        Assert.Empty(CachedFiles());
        Assert.Contains(_log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains(url.AbsolutePath, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("cut short", true)]
    [InlineData("cut short", false)]
    [InlineData("torn", true)]
    public async Task A_damaged_cached_archive_is_deleted_and_fetched_once_more(string damage, bool serverHasIt)
    {
        // The cache folder has to be made here, since no request has created it yet.
        Directory.CreateDirectory(_cache.Folder);
        // Nothing is flushed to disk before an archive is cached: what a power failure leaves must be caught on opening.
        File.WriteAllBytes(_cache.PathOf(Name, Tag), damage == "torn" ? Zip.Torn() : GoodZip[..20]);

        var request = await DoneAsync(_cache.Request(_server.Url(serverHasIt ? "ok" : "404"), Name, Tag));

        // The request recovers only if the server can supply a new copy. Otherwise it fails and
        // the damaged file is still removed, so the folder ends up empty.
        Assert.Equal(serverHasIt, request.Error is null);
        Assert.False(request.FromCache);
        Assert.Equal(serverHasIt ? [Path.GetFileName(_cache.PathOf(Name, Tag))] : [], CachedFiles());
        // One hit in both cases: the damaged file leads to a single download, and a 404 is not
        // tried again.
        Assert.Equal(1, _hits.GetValueOrDefault(serverHasIt ? "/ok" : "/404"));
        Assert.Contains(_log.Messages(LogLevel.Warning), m => m.Contains("is damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// A manifest that is missing or cannot be read does not block the download; only one that
    /// disagrees with the body does. The two wrong cases fill in one field each, so length and hash
    /// are proved to be checked separately.
    /// </summary>
    [Theory]
    [InlineData("right", true)]
    [InlineData("wrong-hash", false)]
    [InlineData("wrong-length", false)]
    [InlineData("unreadable", true)]
    [InlineData("absent", true)]
    public async Task The_manifest_checksum_is_checked_where_the_server_has_one(string manifest, bool accepted)
    {
        // Lowercase hex, as the manifest entries are written in these tests.
        var hash = Convert.ToHexStringLower(SHA256.HashData(GoodZip));
        _manifest = manifest switch
        {
            "right" => ManifestJson.Write(new Dictionary<string, ManifestEntry> { ["ok"] = new() { Length = GoodZip.Length, Sha256 = hash } }),
            "wrong-hash" => ManifestJson.Write(new Dictionary<string, ManifestEntry> { ["ok"] = new() { Sha256 = new string('0', 64) } }),
            "wrong-length" => ManifestJson.Write(new Dictionary<string, ManifestEntry> { ["ok"] = new() { Length = 3 } }),
            "unreadable" => "{ not json",
            _ => null,
        };

        var request = await DoneAsync(_cache.Request(_server.Url("ok"), Name, Tag, manifestUrl: _server.Url("manifest.json")));

        Assert.Equal(accepted, request.Error is null);
        Assert.Equal(accepted, _cache.IsCached(Name, Tag));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_body_arriving_in_many_pieces_is_cached_byte_for_byte_and_checked_against_the_manifest(bool rightChecksum)
    {
        // The fixed seed gives the same bytes on each run. Together the two entries hold over
        // 2,400,000 bytes, so the server sends at least nine pieces of up to 300,000.
        var noise = new byte[1_500_000];
        new Random(7).NextBytes(noise);
        _served = Zip.Stored(("rooms/a.png", [.. Zip.Png(), .. noise]), ("rooms/b.png", [.. Zip.Png(), .. noise.AsSpan(0, 900_000)]));
        // The wrong checksum is a well-formed hash of other bytes, and the length stays right, so
        // only the hash comparison can refuse the body.
        var hash = rightChecksum ? Convert.ToHexStringLower(SHA256.HashData(_served)) : Convert.ToHexStringLower(SHA256.HashData(GoodZip));
        _manifest = ManifestJson.Write(new Dictionary<string, ManifestEntry> { ["trickle"] = new() { Length = _served.Length, Sha256 = hash } });
        // Uses default settings, because _cache would refuse this archive: its total limit is
        // 50,000 bytes.
        var roomy = new DownloadCache(Path.Combine(_folder.Path, "roomy"), _fetcher, _log);

        var request = await DoneAsync(roomy.Request(_server.Url("trickle"), Name, Tag, manifestUrl: _server.Url("manifest.json")));

        Assert.Equal(rightChecksum, request.Error is null);
        Assert.Equal(rightChecksum, roomy.IsCached(Name, Tag));
        if (rightChecksum)
        {
            Assert.Equal(_served, File.ReadAllBytes(roomy.PathOf(Name, Tag)));
        }
        // Holds for both outcomes: a partial file must be gone after success and after a failed
        // check.
        Assert.Empty(Directory.GetFiles(roomy.Folder, "*.part"));
    }

    [Fact]
    public async Task Clearing_empties_the_folder_and_the_next_request_downloads_again()
    {
        await DoneAsync(_cache.Request(_server.Url("ok"), Name, Tag));
        // Plays the part of a leftover from an interrupted download; Clear has to remove it along
        // with the cached archive.
        File.WriteAllText(Path.Combine(_cache.Folder, "left.part"), "x");

        Assert.True(_cache.Clear());

        Assert.Empty(Directory.GetFileSystemEntries(_cache.Folder));
        Assert.False((await DoneAsync(_cache.Request(_server.Url("ok"), Name, Tag))).FromCache);
    }

    [Fact]
    public async Task An_uncached_request_opens_the_archive_from_memory_and_writes_nothing()
    {
        var good = await DoneAsync(_cache.RequestUncached(_server.Url("ok")));
        var bad = await DoneAsync(_cache.RequestUncached(_server.Url("404")));

        Assert.Equal(2, good.Archive!.Entries.Count);
        Assert.NotNull(bad.Error);
        // Neither building the cache nor either uncached request, good or failed, may create the
        // folder.
        Assert.False(Directory.Exists(_cache.Folder));
    }

    /// <summary>
    /// Separators and dots in a name or tag must not lead elsewhere: the parent of the path has to
    /// be the cache folder itself, not one below or above it.
    /// </summary>
    [Property(MaxTest = 200)]
    public bool Any_name_and_tag_stay_inside_the_cache_folder(NonEmptyString name, NonEmptyString tag)
    {
        var path = _cache.PathOf(name.Get, tag.Get);
        return Path.GetDirectoryName(path) == _cache.Folder && Path.GetFileName(path).EndsWith(".bundle", StringComparison.Ordinal);
    }

    /// <summary>
    /// Content check handed to a request: null accepts the archive, a text refuses it and becomes
    /// the reason. Only names ending in .png are looked at, and the first one without the PNG
    /// signature is named.
    /// </summary>
    private static string? OnlyPictures(AssetArchive archive) =>
        archive.Entries.FirstOrDefault(e => e.FileName.EndsWith(".png", StringComparison.Ordinal) && !PngHeader.HasSignature(e.Bytes.Span)) is { } bad
            ? $"{bad.Path} is not a PNG picture"
            : null;

    /// <summary>
    /// A folder that does not exist counts as empty, since a failed first download may not have
    /// created it.
    /// </summary>
    private string[] CachedFiles() =>
        Directory.Exists(_cache.Folder) ? Directory.GetFiles(_cache.Folder).Select(f => Path.GetFileName(f)).ToArray() : [];

    /// <summary>
    /// Completion also finishes for failed downloads, which report through Error, so callers check
    /// that afterwards. A request that hangs makes WaitAsync throw a timeout.
    /// </summary>
    private static async Task<ArchiveRequest> DoneAsync(ArchiveRequest request)
    {
        await request.Completion.WaitAsync(HangGuard);
        return request;
    }

    private async Task ServeAsync(HttpListenerContext context, CancellationToken stop)
    {
        var path = context.Request.Url!.AbsolutePath;
        // Counted before the answer is chosen, so requests that get an error status count as well.
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        switch (path)
        {
            case "/404":
                response.StatusCode = 404;
                break;
            case "/500":
                response.StatusCode = 500;
                break;
            case "/manifest.json":
                if (_manifest is null)
                {
                    response.StatusCode = 404;
                    break;
                }
                await response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(_manifest), stop);
                break;
            // Announces the whole length, sends 10 bytes and then waits until the server stops, so
            // only the client's no-progress timeout can end the request.
            case "/stalls":
                response.ContentLength64 = _served.Length;
                await response.OutputStream.WriteAsync(_served.AsMemory(0, 10), stop);
                await response.OutputStream.FlushAsync(stop);
                await Task.Delay(Timeout.Infinite, stop);
                break;
            // Breaks the connection after half of the announced length, which the client must not
            // take for a complete body.
            case "/short":
                response.ContentLength64 = _served.Length;
                await response.OutputStream.WriteAsync(_served.AsMemory(0, _served.Length / 2), stop);
                await response.OutputStream.FlushAsync(stop);
                response.Abort();
                break;
            case "/trickle":
                // In pieces with pauses, so the checksum and the file follow a body that is still arriving.
                response.ContentLength64 = _served.Length;
                for (var at = 0; at < _served.Length; at += 300_000)
                {
                    await response.OutputStream.WriteAsync(_served.AsMemory(at, Math.Min(300_000, _served.Length - at)), stop);
                    await response.OutputStream.FlushAsync(stop);
                    await Task.Delay(5, stop);
                }
                break;
            // Serves "ok" and the faults that lie in the content, with whatever _served holds at
            // that moment.
            default:
                response.ContentLength64 = _served.Length;
                await response.OutputStream.WriteAsync(_served, stop);
                break;
        }
    }
}
