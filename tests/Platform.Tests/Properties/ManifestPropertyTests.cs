/*
 * Downloads one fixed archive through the cache while a loopback server hands out a generated
 * manifest beside it. Each case stores its manifest in a field, requests the archive with the
 * manifest's address, and waits for the end; ServeAsync reads that field when the cache asks. The
 * fetcher, server and log are shared by all cases of the run, while each case gets its own cache
 * folder.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Tests.Net;
using EscapeHall.Tests.Shared;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace EscapeHall.Platform.Tests.Properties;

/// <summary>
/// The manifest beside the archives is downloaded text. Whatever it holds, a download through the
/// cache ends: with the archive when the manifest does not contradict it, or refused with a reason
/// that names the manifest; never with the cache's catch-all for an unexpected failure.
/// </summary>
public sealed class ManifestPropertyTests : IAsyncDisposable
{
    private const string File = "spritebundle.bundle";
    /// <summary>
    /// Must stay above s_sha and s_pieces: static fields are initialised in textual order, and both
    /// are computed from these bytes.
    /// </summary>
    private static readonly byte[] s_archive = Zip.Of(("rooms/room00_01.png", Zip.Png()));
    private static readonly string s_sha = Convert.ToHexStringLower(SHA256.HashData(s_archive));

    /// <summary>
    /// Fragments that are joined at random, mostly into broken JSON. The numbers include
    /// 9223372036854775808, one past the largest long, and 1e400, beyond the range of double; the
    /// right name, length and hash are there too, so a correct entry can arise.
    /// </summary>
    private static readonly string[] s_pieces =
    [
        "{", "}", "[", "]", ":", ",", "null", "true", "-1", "0", "1e400", "9223372036854775808", "\"" + File + "\"", "\"length\"", "\"sha256\"",
        "\"Length\"", "\"" + s_sha + "\"", "\"" + s_sha.ToUpperInvariant() + "\"", "\"\"", "\"\\u0000\"", " ", "\uFEFF", "\"\\ud800\"", s_archive.Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
    ];

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly HttpClientFetcher _fetcher;
    private readonly LoopbackServer _server;
    /// <summary>
    /// Written by the test and read by the server's handler, possibly on another thread; volatile
    /// makes the newest manifest visible there.
    /// </summary>
    private volatile byte[] _manifest = [];

    public ManifestPropertyTests()
    {
        _fetcher = new HttpClientFetcher(_log);
        _server = new LoopbackServer(ServeAsync);
    }

    /// <summary>
    /// Mixes joined fragments, well-formed entries and arbitrary bytes in the ratio 3:3:1. The
    /// well-formed ones combine right and wrong values, such as the true length with the hash "00",
    /// so they get past parsing to the comparison with the archive.
    /// </summary>
    public static Arbitrary<byte[]> Manifests()
    {
        var text = Gen.Choose(0, 16).SelectMany(n => Gen.ListOf(Gen.Elements(s_pieces), n)).Select(p => Encoding.UTF8.GetBytes(string.Concat(p)));
        var wellFormed = Gen.Zip(Gen.Elements("1", "-1", "0", s_archive.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), "null", "\"12\"", "1.5"),
                Gen.Elements("\"" + s_sha + "\"", "\"00\"", "null", "5", "\"" + s_sha.ToUpperInvariant() + "\""))
            .Select(p => Encoding.UTF8.GetBytes($$"""{ "{{File}}": { "length": {{p.Item1}}, "sha256": {{p.Item2}} } }"""));
        return Arb.From(Gen.Frequency([(3, text), (3, wellFormed), (1, ArbMap.Default.GeneratorFor<byte[]>())]));
    }

    [Property(MaxTest = 150, Arbitrary = [typeof(ManifestPropertyTests)])]
    public void Any_manifest_lets_the_download_end_with_the_archive_or_a_reason(byte[] manifest)
    {
        _manifest = manifest;
        // A new folder for each case keeps an archive cached by an earlier case from answering
        // this one.
        var cache = new DownloadCache(Path.Combine(_folder.Path, Guid.NewGuid().ToString("N")), _fetcher, _log);

        var request = cache.Request(_server.Url("a/" + File), "EscapeHall", "sprite", manifestUrl: _server.Url("a/manifest.json"));
        // Blocks because the property is synchronous; the time limit turns a download that never
        // ends into a failure.
        Assert.True(request.Completion.Wait(TimeSpan.FromSeconds(30)), "the download never ended");

        Assert.True(request.Archive is not null || request.Error is { Length: > 0 });
        // The log keeps the entries of earlier cases, so this covers all cases run so far.
        Assert.DoesNotContain(_log.Messages(LogLevel.Error), m => m.Contains("could not be cached", StringComparison.Ordinal));
        if (request.Error is { } error)
        {
            Assert.Contains("manifest", error, StringComparison.Ordinal);
        }
    }

    public async ValueTask DisposeAsync()
    {
        _fetcher.Dispose();
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    private async Task ServeAsync(HttpListenerContext context, CancellationToken stop)
    {
        // Anything but the manifest path gets the real archive, so only the manifest varies
        // between cases.
        var body = context.Request.Url!.AbsolutePath.EndsWith("manifest.json", StringComparison.Ordinal) ? _manifest : s_archive;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body, stop);
    }
}
