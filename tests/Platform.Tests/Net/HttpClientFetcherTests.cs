/*
 * Runs the fetcher against a loopback HTTP server and checks what each fetch reports: body, text,
 * status, progress, error and the file on disk. A test asks for a route, ServeAsync plays that
 * route's good or bad behaviour, and DoneAsync waits for completion before the outcome is
 * asserted. For routes that must fail, Prepare sets the limit or timeout on the shared fetcher
 * before the request starts. A semaphore holds the server halfway through one answer, so that a
 * fetch can be examined or cancelled midway. The certificate test uses its own TLS listener
 * instead.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Tests.Shared;

namespace EscapeHall.Platform.Tests.Net;

/// <summary>
/// xUnit builds a new instance for each test case, so a limit or timeout set on the fetcher by one
/// case does not reach the next.
/// </summary>
public sealed class HttpClientFetcherTests : IAsyncDisposable
{
    /// <summary>
    /// Nearly every character takes several bytes in UTF-8, so decoding with a single-byte charset
    /// would not give this text back.
    /// </summary>
    private const string Riddle = "謎を解いて、部屋から出よう ✓";
    /// <summary>
    /// 3,145,745 bytes: the odd 17 keep the length from being a multiple of any power-of-two buffer
    /// size.
    /// </summary>
    private const int BodyLength = 3 * 1024 * 1024 + 17;
    private const int HalfLength = 1000;
    /// <summary>
    /// Five times Limit, so the "big" routes go over it whether the length is announced or only
    /// counted as bytes arrive.
    /// </summary>
    private const int OverLimitLength = 5000;
    private const long Limit = 1000;
    /// <summary>
    /// Bounds the waits on fetches, so one that never ends fails its test instead of hanging the
    /// run. It is far above the 300 ms timeouts that Prepare sets.
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);
    private static readonly byte[] Body = MakeBody(BodyLength);

    private readonly LoopbackServer _server;
    private readonly RecordingLog _log = new();
    private readonly HttpClientFetcher _fetcher;
    /// <summary>
    /// Starts at zero, so the "half" route stays blocked after its first 1000 bytes until a test
    /// releases it.
    /// </summary>
    private readonly SemaphoreSlim _secondHalf = new(0);

    public HttpClientFetcherTests()
    {
        _server = new LoopbackServer(ServeAsync);
        _fetcher = new HttpClientFetcher(_log);
    }

    public async ValueTask DisposeAsync()
    {
        _fetcher.Dispose();
        await _server.DisposeAsync();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Text_is_decoded_as_utf8(bool withByteOrderMark)
    {
        // With the mark, three extra bytes precede the text. They must not survive as a leading
        // U+FEFF, or the comparison with Riddle fails.
        var fetch = await DoneAsync(_fetcher.Fetch(_server.Url(withByteOrderMark ? "text?bom=1" : "text")));

        Assert.Null(fetch.Error);
        Assert.Equal(200, fetch.StatusCode);
        Assert.Equal(Riddle, fetch.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Bytes_arrive_whole_and_progress_reaches_one(bool chunked)
    {
        var fetch = await DoneAsync(_fetcher.Fetch(_server.Url(chunked ? "bytes?chunked=1" : "bytes")));

        Assert.Null(fetch.Error);
        Assert.True(Body.AsSpan().SequenceEqual(fetch.Bytes.Span));
        Assert.Equal(BodyLength, fetch.BytesReceived);
        // A chunked answer carries no Content-Length, so the total stays unknown even after the
        // whole body has arrived; progress must still end at 1.
        Assert.Equal(chunked ? null : BodyLength, fetch.TotalBytes);
        Assert.Equal(1f, fetch.Progress);
    }

    [Fact]
    public async Task Progress_tells_how_much_of_the_announced_length_arrived()
    {
        var fetch = _fetcher.Fetch(_server.Url("half"));

        // The server is now parked on the semaphore, so the state checked below cannot move on:
        // 1000 of 2000 bytes, progress 0.5, and no bytes handed out before the end.
        await UntilAsync(() => fetch.BytesReceived == HalfLength);
        Assert.False(fetch.IsDone);
        Assert.Equal(0.5f, fetch.Progress);
        Assert.True(fetch.Bytes.IsEmpty);

        _secondHalf.Release();
        await DoneAsync(fetch);
        Assert.Null(fetch.Error);
        Assert.Equal(1f, fetch.Progress);
        Assert.Equal(2 * HalfLength, fetch.Bytes.Length);
    }

    /// <summary>
    /// Route, expected status and a part of the error. The status is 0 where no response headers
    /// ever arrive, and 200 where they arrive but the body then fails.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        { "missing", 404, "404" },
        { "refused", 0, "refused" },
        { "big", 200, "larger than the limit" },
        { "big?chunked=1", 200, "larger than the limit" },
        { "truncated", 200, "ended prematurely" },
        { "never-answers", 0, "timed out" },
        { "stalls", 200, "timed out" },
        { "not-http", 0, "only http and https" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task Failures_end_as_errors(string route, int status, string errorSays)
    {
        var fetch = await DoneAsync(_fetcher.Fetch(Prepare(route)));

        Assert.NotNull(fetch.Error);
        Assert.Contains(errorSays, fetch.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(status, fetch.StatusCode);
        Assert.True(fetch.Bytes.IsEmpty);
        Assert.Equal("", fetch.Text);
        Assert.True(fetch.Progress < 1f);
        // The failure must also be logged as a warning, with exactly the text the fetch reports.
        Assert.Contains(_log.Messages(LogLevel.Warning), m => m == fetch.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Cancel_ends_the_fetch_with_an_error(bool afterFirstBytes)
    {
        // Asks the server directly rather than through Prepare, so the 300 ms read timeout is not
        // set and the cancel is what ends the stalled fetch. Without the wait below, the cancel
        // may come before any answer.
        var fetch = _fetcher.Fetch(_server.Url("stalls"));
        if (afterFirstBytes)
        {
            await UntilAsync(() => fetch.BytesReceived > 0);
        }

        fetch.Cancel();
        await DoneAsync(fetch);

        Assert.Contains("cancelled", fetch.Error);
        Assert.True(fetch.Bytes.IsEmpty);
    }

    [Fact]
    public async Task A_certificate_no_authority_signed_is_refused()
    {
        // The certificate names the right address and is within its dates, which leaves the
        // missing authority as the reason to refuse it.
        using var certificate = SelfSignedLoopbackCertificate();
        // Port 0 lets the system pick a free port, which can be read only after Start.
        using var tls = new TcpListener(IPAddress.Loopback, 0);
        tls.Start();
        var port = ((IPEndPoint)tls.LocalEndpoint).Port;
        var serving = ServeTlsOnceAsync(tls, certificate);

        var fetch = await DoneAsync(_fetcher.Fetch(new Uri($"https://127.0.0.1:{port}/")));
        // Awaiting the server side brings out any exception it did not expect.
        await serving.WaitAsync(HangGuard);

        Assert.NotNull(fetch.Error);
        Assert.Contains("certificate", fetch.Error, StringComparison.OrdinalIgnoreCase);
        Assert.True(fetch.Bytes.IsEmpty);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task GetToFile_puts_the_whole_body_in_place(bool anOlderFileIsThere)
    {
        using var folder = new TempFolder();
        // The "archives" folder does not exist yet when no older file is made, so GetToFile has to
        // create it.
        var path = Path.Combine(folder.Path, "archives", "room01.zip");
        if (anOlderFileIsThere)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "older");
        }

        var fetch = await DoneAsync(_fetcher.GetToFile(_server.Url("bytes"), path));

        Assert.Null(fetch.Error);
        Assert.Equal(path, fetch.FilePath);
        Assert.True(Body.AsSpan().SequenceEqual(File.ReadAllBytes(path)));
        // The listing covers the whole folder, so a leftover temporary file would fail here.
        Assert.Equal([Path.Combine("archives", "room01.zip")], folder.Files());
        Assert.Equal(1f, fetch.Progress);
    }

    /// <summary>
    /// Pairs each of the six routes with and without an older file at the target, twelve cases in
    /// all.
    /// </summary>
    public static TheoryData<string, bool> FileFailures()
    {
        var data = new TheoryData<string, bool>();
        foreach (var route in new[] { "missing", "truncated", "big", "big?chunked=1", "stalls", "cancel" })
        {
            data.Add(route, false);
            data.Add(route, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FileFailures))]
    public async Task GetToFile_that_fails_leaves_no_partial_file(string route, bool anOlderFileIsThere)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "room01.zip");
        if (anOlderFileIsThere)
        {
            File.WriteAllText(path, "older");
        }

        // "cancel" is no server route: it uses "half", whose second part is never released here,
        // so the fetch is surely unfinished when it is cancelled.
        var fetch = _fetcher.GetToFile(Prepare(route == "cancel" ? "half" : route), path);
        if (route == "cancel")
        {
            await UntilAsync(() => fetch.BytesReceived == HalfLength);
            fetch.Cancel();
        }
        await DoneAsync(fetch);

        Assert.NotNull(fetch.Error);
        // A failed download must leave the folder as it was: empty, or holding the older file with
        // its content unchanged.
        Assert.Equal(anOlderFileIsThere ? ["room01.zip"] : [], folder.Files());
        if (anOlderFileIsThere)
        {
            Assert.Equal("older", File.ReadAllText(path));
        }
    }

    /// <summary>
    /// Returns the address for a route after setting what makes it fail. It has to run before the
    /// fetch starts; here it is evaluated as the argument of Fetch or GetToFile.
    /// </summary>
    private Uri Prepare(string route)
    {
        switch (route)
        {
            case "refused":
                // Relies on nothing listening at this port, so the connection itself is refused.
                return new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/");
            case "not-http":
                return new Uri("file:///etc/hostname");
            case "big" or "big?chunked=1":
                _fetcher.MaxBodyBytes = Limit;
                break;
            case "never-answers":
                _fetcher.ResponseTimeout = TimeSpan.FromMilliseconds(300);
                break;
            case "stalls":
                _fetcher.ReadTimeout = TimeSpan.FromMilliseconds(300);
                break;
        }
        return _server.Url(route);
    }

    /// <summary>
    /// Chooses the behaviour by path alone, so "big?chunked=1" also lands on "/big" and the query
    /// only changes how the body is sent. Unknown paths, "missing" among them, get a 404. The stop
    /// token ends the waits that would otherwise last forever.
    /// </summary>
    private async Task ServeAsync(HttpListenerContext context, CancellationToken stop)
    {
        var request = context.Request;
        var response = context.Response;
        var chunked = request.QueryString["chunked"] == "1";
        switch (request.Url!.AbsolutePath)
        {
            case "/text":
                var text = Encoding.UTF8.GetBytes(Riddle);
                await WriteAsync(response, request.QueryString["bom"] == "1" ? [.. Encoding.UTF8.Preamble, .. text] : text, chunked, stop);
                break;
            case "/bytes":
                await WriteAsync(response, Body, chunked, stop);
                break;
            case "/big":
                await WriteAsync(response, new byte[OverLimitLength], chunked, stop);
                break;
            case "/half":
                response.ContentLength64 = 2 * HalfLength;
                await response.OutputStream.WriteAsync(new byte[HalfLength], stop);
                // Pushes the first half out to the client; left in a buffer, it would never show
                // up in BytesReceived while the server waits.
                await response.OutputStream.FlushAsync(stop);
                await _secondHalf.WaitAsync(stop);
                await response.OutputStream.WriteAsync(new byte[HalfLength], stop);
                break;
            case "/stalls":
                response.ContentLength64 = 2 * HalfLength;
                await response.OutputStream.WriteAsync(new byte[HalfLength], stop);
                await response.OutputStream.FlushAsync(stop);
                await Task.Delay(Timeout.Infinite, stop);
                break;
            case "/truncated":
                response.ContentLength64 = 2 * HalfLength;
                await response.OutputStream.WriteAsync(new byte[HalfLength], stop);
                await response.OutputStream.FlushAsync(stop);
                // Drops the connection with 1000 of the 2000 announced bytes unsent, which the
                // client sees as a premature end.
                response.Abort();
                break;
            case "/never-answers":
                await Task.Delay(Timeout.Infinite, stop);
                break;
            default:
                response.StatusCode = 404;
                break;
        }
    }

    /// <summary>
    /// The framing is chosen before the first write, because the headers go out with it and cannot
    /// be changed afterwards.
    /// </summary>
    private static async Task WriteAsync(HttpListenerResponse response, byte[] body, bool chunked, CancellationToken stop)
    {
        if (chunked)
        {
            response.SendChunked = true;
        }
        else
        {
            response.ContentLength64 = body.Length;
        }
        await response.OutputStream.WriteAsync(body, stop);
    }

    /// <summary>
    /// Serves a single connection. A client that rejects the certificate breaks the handshake or
    /// the write, so those exceptions are swallowed here and the test judges by the fetch's error.
    /// </summary>
    private static async Task ServeTlsOnceAsync(TcpListener listener, X509Certificate2 certificate)
    {
        using var client = await listener.AcceptTcpClientAsync();
        await using var tls = new SslStream(client.GetStream());
        try
        {
            await tls.AuthenticateAsServerAsync(certificate);
            // Reached only if the client accepted the certificate: answer so such a fetch would succeed.
            await tls.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8.ToArray());
        }
        catch (Exception ex) when (ex is IOException or System.Security.Authentication.AuthenticationException)
        {
        }
    }

    private static X509Certificate2 SelfSignedLoopbackCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients match an IP address against the alternative names, so the address is listed
        // there as well as in the subject.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    private static async Task<HttpFetch> DoneAsync(HttpFetch fetch)
    {
        await fetch.Completion.WaitAsync(HangGuard);
        Assert.True(fetch.IsDone);
        return fetch;
    }

    /// <summary>
    /// Checks the condition every 5 ms. When the guard expires, the delay throws and the test
    /// fails.
    /// </summary>
    private static async Task UntilAsync(Func<bool> condition)
    {
        using var guard = new CancellationTokenSource(HangGuard);
        while (!condition())
        {
            await Task.Delay(5, guard.Token);
        }
    }

    private static byte[] MakeBody(int length)
    {
        var body = new byte[length];
        // A fixed seed gives the same bytes on each run, so a mismatch can be reproduced.
        new Random(20240601).NextBytes(body);
        return body;
    }
}
