/*
 * Checks the HTTP behaviour of a content server over real connections, with the same request and
 * escape cases for the built-in server and nginx. Check fetches an archive whole, then sends a
 * second request shaped by the case name and compares status and body with the file on disk.
 * Escape writes raw requests to a socket, and the link test plants symbolic links in the served
 * tree before asking for them. Each case starts its own server through Served.Start.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using EscapeHall.Content.Tests.Support;

namespace EscapeHall.Content.Tests;

/// <summary>What the game and its cache rely on from a content server, checked alike on ours and on nginx.</summary>
public sealed class ServerTests
{
    /// <summary>
    /// Each name is a case of the switch in Check, which throws on one it does not know. A name
    /// that starts with "large" also swaps the usual archive for a generated one.
    /// </summary>
    public static TheoryData<string> Requests => ["plain", "etag", "since", "range", "tail", "past-end", "missing", "hidden", "folder", "large", "large-range"];

    // Raw request targets, sent as they are: a client library would tidy the dots away.
    public static TheoryData<string> Escapes => ["/AssetBundle/../secret.txt", "/AssetBundle/EscapeHall/../../secret.txt", "/AssetBundle/%2e%2e/secret.txt", "/AssetBundle/..%2fsecret.txt"];

    [Theory]
    [MemberData(nameof(Requests))]
    public Task The_built_in_server_answers(string request) => Check("embedded", request);

    [NginxTheory]
    [MemberData(nameof(Requests))]
    public Task Nginx_answers_the_same(string request) => Check("nginx", request);

    [Theory]
    [MemberData(nameof(Escapes))]
    public Task The_built_in_server_serves_nothing_outside_its_root(string target) => Escape("embedded", target);

    [NginxTheory]
    [MemberData(nameof(Escapes))]
    public Task Nginx_serves_nothing_outside_its_root(string target) => Escape("nginx", target);

    /// <summary>A link in the served tree, where it points, what is asked for, and whether the built-in server may serve it.</summary>
    public static TheoryData<string, string, string, bool> Links => new()
    {
        { "EscapeHall/Android/copy.bundle", "spritebundle.bundle", "EscapeHall/Android/copy.bundle", true },
        { "EscapeHall/linked", "Android", "EscapeHall/linked/spritebundle.bundle", true },
        { "EscapeHall/Android/secret.bundle", "../../../secret.txt", "EscapeHall/Android/secret.bundle", false },
        { "EscapeHall/outside", "../..", "EscapeHall/outside/secret.txt", false },
        { "EscapeHall/Android/absolute.bundle", "{outside}/secret.txt", "EscapeHall/Android/absolute.bundle", false },
        { "EscapeHall/Android/dangling.bundle", "nothing-here.bundle", "EscapeHall/Android/dangling.bundle", false },
        { "EscapeHall/Android/loop.bundle", "loop.bundle", "EscapeHall/Android/loop.bundle", false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public async Task The_built_in_server_follows_links_only_to_files_inside_its_root(string link, string target, string request, bool served)
    {
        await using var tree = await Served.Start("embedded");
        // The folder that holds the served one. A relative target is resolved from the link's own
        // folder, so "../../../secret.txt" in EscapeHall/Android climbs Android, EscapeHall and
        // the served root and ends here too.
        var outside = Path.GetFullPath(Path.Combine(tree.Tree.Output, ".."));
        // Only the absolute row holds the {outside} mark; the other targets go in unchanged.
        File.CreateSymbolicLink(Path.Combine(tree.Tree.Output, link), target.Replace("{outside}", outside, StringComparison.Ordinal));
        using var http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None });

        using var reply = await http.GetAsync(new Uri(tree.ArchiveRoot, request));
        var body = await reply.Content.ReadAsByteArrayAsync();

        if (served)
        {
            // Both served rows end at this archive, one through a linked file and one through a
            // linked folder, so length and bytes must be those of the target and not of the link.
            var real = File.ReadAllBytes(Path.Combine(tree.Tree.ArchiveFolder, "spritebundle.bundle"));
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            Assert.Equal(real.Length, reply.Content.Headers.ContentLength);
            Assert.Equal(real, body);
        }
        else
        {
            // A refused link looks just like a missing file, whether it leads outside, dangles or
            // points at itself.
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
            Assert.DoesNotContain("private", Encoding.UTF8.GetString(body));
        }
    }

    private static async Task Check(string server, string request)
    {
        await using var served = await Served.Start(server);
        // With decompression off, the client leaves Content-Length and the body as the server sent
        // them, so both can be compared with the file.
        using var http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None });
        var name = "spritebundle.bundle";
        if (request.StartsWith("large", StringComparison.Ordinal))
        {
            // Several megabytes of noise, so that a reply is sent in more than one piece and a range starts and ends inside pieces.
            name = "large.bundle";
            var noise = new byte[(3 * 1024 * 1024) + 12345];
            // The fixed seed gives the same bytes on every run, so a failure can be repeated.
            new Random(18).NextBytes(noise);
            File.WriteAllBytes(Path.Combine(served.Tree.ArchiveFolder, name), noise);
        }
        var url = served.Archive(name);
        var bytes = File.ReadAllBytes(Path.Combine(served.Tree.ArchiveFolder, name));
        // Sent in every case, even those that go on to ask for something else: it checks the full
        // reply and yields the ETag and Last-Modified that the conditional cases send back.
        using var first = await http.GetAsync(url);
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal(bytes.Length, first.Content.Headers.ContentLength);
        Assert.Equal("application/octet-stream", first.Content.Headers.ContentType?.MediaType);
        Assert.Equal(bytes, await first.Content.ReadAsByteArrayAsync());
        var etag = first.Headers.ETag ?? throw new Xunit.Sdk.XunitException("no ETag");
        var modified = first.Content.Headers.LastModified ?? throw new Xunit.Sdk.XunitException("no Last-Modified");

        using var message = new HttpRequestMessage(HttpMethod.Get, url);
        HttpStatusCode[] expected;
        switch (request)
        {
            case "plain" or "large":
                expected = [HttpStatusCode.OK];
                break;
            case "large-range":
                // Both ends count, so this asks for 2,600,000 - 1,000,000 + 1 = 1,600,001 bytes,
                // well inside the 3,158,073 of the file.
                message.Headers.Range = new RangeHeaderValue(1_000_000, 2_600_000);
                expected = [HttpStatusCode.PartialContent];
                break;
            case "etag":
                message.Headers.IfNoneMatch.Add(etag);
                expected = [HttpStatusCode.NotModified];
                break;
            case "since":
                // Sends back the server's own date, so the file counts as unchanged since then.
                message.Headers.IfModifiedSince = modified;
                expected = [HttpStatusCode.NotModified];
                break;
            case "range":
                message.Headers.Range = new RangeHeaderValue(10, 109);
                expected = [HttpStatusCode.PartialContent];
                break;
            case "tail":
                // With no start, the number is a length from the end: the last five bytes, not
                // bytes 0 to 5.
                message.Headers.Range = new RangeHeaderValue(null, 5);
                expected = [HttpStatusCode.PartialContent];
                break;
            case "past-end":
                // Starts beyond the last byte, so no part of the file can satisfy it.
                message.Headers.Range = new RangeHeaderValue(bytes.Length + 10, null);
                expected = [HttpStatusCode.RequestedRangeNotSatisfiable];
                break;
            case "missing":
                message.RequestUri = served.Archive("nothing.bundle");
                expected = [HttpStatusCode.NotFound];
                break;
            case "hidden":
                message.RequestUri = new Uri(served.ArchiveRoot, ".built");
                // Either refusal will do here and for the folder, since servers may differ in how
                // they turn such a request down.
                expected = [HttpStatusCode.NotFound, HttpStatusCode.Forbidden];
                break;
            case "folder":
                message.RequestUri = new Uri(served.ArchiveRoot, "EscapeHall/Android/");
                expected = [HttpStatusCode.NotFound, HttpStatusCode.Forbidden];
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(request));
        }

        using var reply = await http.SendAsync(message);
        var body = await reply.Content.ReadAsByteArrayAsync();

        Assert.Contains(reply.StatusCode, expected);
        if (request == "range")
        {
            Assert.Equal(bytes.AsSpan(10, 100).ToArray(), body);
            // The header gives the inclusive ends and then the full file size, not the size of the
            // part.
            Assert.Equal($"bytes 10-109/{bytes.Length}", reply.Content.Headers.ContentRange?.ToString());
        }
        if (request == "large")
        {
            Assert.Equal(bytes, body);
        }
        if (request == "large-range")
        {
            Assert.Equal(bytes.AsSpan(1_000_000, 1_600_001).ToArray(), body);
        }
        if (request == "tail")
        {
            Assert.Equal(bytes[^5..], body);
        }
        if (request is "etag" or "since")
        {
            // A 304 carries no body; the client is to use the copy it already has.
            Assert.Empty(body);
        }
        if (request == "folder")
        {
            // A status alone would not show that the refusal page leaves out the folder's file
            // names.
            Assert.DoesNotContain("spritebundle", Encoding.UTF8.GetString(body));
        }
    }

    private static async Task Escape(string server, string target)
    {
        await using var served = await Served.Start(server);
        using var client = new TcpClient();
        await client.ConnectAsync(served.ArchiveRoot.Host, served.ArchiveRoot.Port);
        var stream = client.GetStream();
        // Written by hand so that dots and percent escapes reach the server untouched.
        // "Connection: close" has the server hang up after its reply, which is what lets the read
        // to the end below finish.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {target} HTTP/1.1\r\nHost: {served.ArchiveRoot.Authority}\r\nConnection: close\r\n\r\n"));
        var reply = await new StreamReader(stream, Encoding.ASCII).ReadToEndAsync();

        // The second word of the status line: "HTTP/1.1 404 Not Found" gives "404".
        var status = reply.Split(' ', 3)[1];
        Assert.True(status is "400" or "404", reply);
        // Searches the whole reply, headers included, and proves something only as long as the
        // secret file holds this word.
        Assert.DoesNotContain("private", reply);
    }
}
