using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using EscapeHall.Platform.Net;
using EscapeHall.Tests.Shared;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>
/// The game's built archive tree served over loopback under /AssetBundle/, where one archive can be
/// made to fail the way a broken server, network or content build fails it. A fault that sends
/// other bytes lists them in the manifest too, as a build that wrote them would, so the archive
/// reader itself has to refuse them. Clearing <see cref="Fault"/> makes the server healthy again.
/// </summary>
internal sealed class FaultyContentServer : IAsyncDisposable
{
    public const string Folder = "EscapeHall/Android/";

    private static readonly Lazy<byte[]> s_oversize = new(Oversize);

    private readonly LoopbackServer _server;
    private readonly string _root = Path.GetFullPath(Repository.BuiltContent);
    private volatile string? _fault;
    private int _targetHits;

    public FaultyContentServer(string target) => (Target, _server) = (target, new LoopbackServer(ServeAsync));

    /// <summary>The archive's file name, such as "spritebundle.bundle".</summary>
    public string Target { get; }

    public string? Fault
    {
        get => _fault;
        set => _fault = value;
    }

    public int TargetHits => Volatile.Read(ref _targetHits);

    public Uri ArchiveRoot => _server.Url("AssetBundle/");

    public ValueTask DisposeAsync() => _server.DisposeAsync();

    private async Task ServeAsync(HttpListenerContext context, CancellationToken stop)
    {
        var response = context.Response;
        var path = context.Request.Url!.AbsolutePath;
        const string prefix = "/AssetBundle/";
        var file = path.StartsWith(prefix, StringComparison.Ordinal) ? Path.GetFullPath(Path.Combine(_root, path[prefix.Length..])) : null;
        if (file is null || !file.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
        {
            response.StatusCode = 404;
            return;
        }
        var fault = _fault;
        var isTarget = Path.GetFileName(file) == Target;
        if (isTarget)
        {
            Interlocked.Increment(ref _targetHits);
        }
        if (Path.GetFileName(file) == "manifest.json")
        {
            await SendAsync(response, Manifest(file, fault), "application/json", stop);
            return;
        }
        if (!isTarget || fault is null)
        {
            await SendAsync(response, File.ReadAllBytes(file), "application/octet-stream", stop);
            return;
        }
        switch (fault)
        {
            case "404":
                response.StatusCode = 404;
                return;
            case "500":
                response.StatusCode = 500;
                return;
            case "stall":
            case "short":
                var whole = File.ReadAllBytes(file);
                response.ContentLength64 = whole.Length;
                await response.OutputStream.WriteAsync(whole.AsMemory(0, whole.Length / 2), stop);
                await response.OutputStream.FlushAsync(stop);
                if (fault == "stall")
                {
                    await Task.Delay(Timeout.Infinite, stop);
                }
                // Thrown on, so the server aborts the connection before the promised length.
                throw new IOException("the body is cut short on purpose");
            case "trickle":
            case "slow":
                // A byte a second (progress, but no archive in a lifetime), or a steady 16 KB/s that outlasts the deadline.
                var all = File.ReadAllBytes(file);
                response.ContentLength64 = all.Length;
                var (piece, pause) = fault == "trickle" ? (1, 1000) : (1600, 100);
                for (var sent = 0; sent < all.Length; sent += piece)
                {
                    await response.OutputStream.WriteAsync(all.AsMemory(sent, Math.Min(piece, all.Length - sent)), stop);
                    await response.OutputStream.FlushAsync(stop);
                    await Task.Delay(pause, stop);
                }
                return;
            case "html":
                await SendAsync(response, BodyOf(fault, file)!, "text/html", stop);
                return;
            default:
                await SendAsync(response, BodyOf(fault, file)!, "application/octet-stream", stop);
                return;
        }
    }

    /// <summary>The bytes a fault puts in place of the archive, or null when it sends no other archive.</summary>
    private static byte[]? BodyOf(string fault, string file) => fault switch
    {
        "html" => "<!doctype html><html><head><title>Welcome</title></head><body>Our new site is coming soon.</body></html>"u8.ToArray(),
        "corrupt" => File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length * 2 / 3)],
        "escape" => Zip.Of(("../x.png", Zip.Png())),
        "duplicate" => Zip.Of(("rooms/room00_01.png", Zip.Png()), ("rooms/room00_01.png", Zip.Png())),
        "not-png" => Zip.Of(("rooms/room00_01.png", "GIF89a not a picture"u8.ToArray())),
        "oversize" => s_oversize.Value,
        _ => null,
    };

    private byte[] Manifest(string file, string? fault)
    {
        var entries = ManifestJsonRead(File.ReadAllBytes(file));
        if (fault is not null && BodyOf(fault, Path.Combine(Path.GetDirectoryName(file)!, Target)) is { } body)
        {
            entries[Target] = new ManifestEntry { Length = body.Length, Sha256 = Convert.ToHexStringLower(SHA256.HashData(body)) };
        }
        return System.Text.Encoding.UTF8.GetBytes(ManifestJson.Write(entries));
    }

    private static Dictionary<string, ManifestEntry> ManifestJsonRead(byte[] bytes) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, ManifestEntry>>(bytes, ManifestJson.Options)!;

    private static async Task SendAsync(HttpListenerResponse response, byte[] body, string type, CancellationToken stop)
    {
        response.ContentType = type;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body, stop);
    }

    /// <summary>A real picture entry that expands past the reader's 256 MB limit for one entry: zeros, so it travels small.</summary>
    private static byte[] Oversize()
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var stream = zip.CreateEntry("rooms/room00_01.png", CompressionLevel.Fastest).Open();
            stream.Write(Zip.Png());
            var zeros = new byte[1 << 20];
            for (var i = 0; i < 257; i++)
            {
                stream.Write(zeros);
            }
        }
        return memory.ToArray();
    }
}
