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

    /// <summary>Set to 1 for the hostile cases at the sizes a red team sent (gigabytes expanded, a 16384-pixel picture); CI sends smaller ones that cross the same bounds.</summary>
    public const string FullSizeVariable = "ESCAPE_HALL_HOSTILE_FULL";

    private static readonly Lazy<byte[]> s_oversize = new(Oversize);
    private static readonly Dictionary<string, Lazy<byte[]>> s_bloated = new()
    {
        ["spritebundle.bundle"] = new(() => Bloated("rooms/room{0:00}_01.png", Zip.Png())),
        ["soundbundle.bundle"] = new(() => Bloated("sounds/sound{0:00}.mp3", [])),
        ["csvbundle.bundle"] = new(() => Bloated("csv/table{0:00}.csv", [])),
    };
    private static readonly Lazy<byte[]> s_hugePicture = new(() => Zip.Of(("rooms/room00_01.png", RealPng(Full ? 16384 : 4100))));
    private static readonly Lazy<byte[]> s_longLines = new(LongLineTables);

    public static bool Full => Environment.GetEnvironmentVariable(FullSizeVariable) == "1";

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
            if (fault == "manifest")
            {
                await EndlessAsync(response, stop);
                return;
            }
            await SendAsync(response, Manifest(file, fault), "application/json", stop);
            return;
        }
        // The budget fault sends every archive bloated, each within its own limits.
        if (fault == "budget" && s_bloated.TryGetValue(Path.GetFileName(file), out var bloated))
        {
            await SendAsync(response, bloated.Value, "application/octet-stream", stop);
            return;
        }
        if (!isTarget || fault is null || fault == "manifest")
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
        "picture" => s_hugePicture.Value,
        "tables" => s_longLines.Value,
        _ => null,
    };

    private byte[] Manifest(string file, string? fault)
    {
        var entries = ManifestJsonRead(File.ReadAllBytes(file));
        if (fault is not null && BodyOf(fault, Path.Combine(Path.GetDirectoryName(file)!, Target)) is { } body)
        {
            entries[Target] = new ManifestEntry { Length = body.Length, Sha256 = Convert.ToHexStringLower(SHA256.HashData(body)) };
        }
        if (fault == "budget")
        {
            foreach (var (name, bloated) in s_bloated)
            {
                entries[name] = new ManifestEntry { Length = bloated.Value.Length, Sha256 = Convert.ToHexStringLower(SHA256.HashData(bloated.Value)) };
            }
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

    /// <summary>
    /// An archive within every limit of its own (no entry over 32 MB, under 1 GB in all) that expands
    /// to 100 MB, or 1 GB at full size, from a download of a fraction of that: zeros travel small.
    /// </summary>
    private static byte[] Bloated(string names, byte[] head)
    {
        const int entryBytes = 25 * 1024 * 1024;
        var zeros = new byte[1 << 20];
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (var i = 0; i < (Full ? 40 : 4); i++)
            {
                using var stream = zip.CreateEntry(string.Format(System.Globalization.CultureInfo.InvariantCulture, names, i), CompressionLevel.Fastest).Open();
                stream.Write(head);
                for (var written = head.Length; written < entryBytes; written += zeros.Length)
                {
                    stream.Write(zeros, 0, Math.Min(zeros.Length, entryBytes - written));
                }
            }
        }
        return memory.ToArray();
    }

    /// <summary>A real PNG, side x side pixels of transparent black, honest in every chunk: only decoding it would cost memory.</summary>
    private static byte[] RealPng(int side)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, side);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
            {
                // Each row: filter type 0, then four zero bytes a pixel.
                var row = new byte[1 + (side * 4)];
                for (var y = 0; y < side; y++)
                {
                    zlib.Write(row);
                }
            }
            Chunk(png, "IDAT", pixels.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        // A PNG chunk's CRC is the zip's CRC-32, over the type and the data.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, System.IO.Hashing.Crc32.HashToUInt32(typed));
        png.Write(crc);
    }

    /// <summary>
    /// The game's own hint tables with long lines added: the first gets a line of 8 KB and one of
    /// 900 KB (the table stays within a table's size), the second eight lines of a megabyte (far more
    /// than a table may be); at full size every other table gets forty.
    /// </summary>
    private static byte[] LongLineTables()
    {
        var real = Path.Combine(Path.GetFullPath(Repository.BuiltContent), Folder, "csvbundle.bundle");
        using var original = ZipFile.OpenRead(real);
        var megabyteLine = "0,junk," + new string('x', (1024 * 1024) - 8);
        var entries = new List<(string, byte[])>();
        foreach (var (entry, index) in original.Entries.Select((e, i) => (e, i)))
        {
            using var reader = new StreamReader(entry.Open());
            var text = new System.Text.StringBuilder(reader.ReadToEnd());
            if (index == 0)
            {
                text.Append("\n0,").Append('y', 8 * 1024).Append(",long\n0,").Append('z', 900 * 1024).Append(",longer\n");
            }
            var megabytes = index == 0 ? 0 : Full ? 40 : index == 1 ? 8 : 0;
            for (var i = 0; i < megabytes; i++)
            {
                text.Append('\n').Append(megabyteLine);
            }
            entries.Add((entry.FullName, System.Text.Encoding.UTF8.GetBytes(text.ToString())));
        }
        return Zip.Of([.. entries]);
    }

    /// <summary>A manifest that never ends: the start of a JSON object, then filler for as long as anyone reads.</summary>
    private static async Task EndlessAsync(HttpListenerResponse response, CancellationToken stop)
    {
        response.ContentType = "application/json";
        response.SendChunked = true;
        var filler = System.Text.Encoding.ASCII.GetBytes(new string('a', 64 * 1024));
        try
        {
            await response.OutputStream.WriteAsync("{\"spritebundle.bundle\":{\"sha256\":\""u8.ToArray(), stop);
            while (!stop.IsCancellationRequested)
            {
                await response.OutputStream.WriteAsync(filler, stop);
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The game stopped reading.
        }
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
