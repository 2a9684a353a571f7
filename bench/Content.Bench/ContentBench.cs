/*
 * Times content loading on synthetic content. Run builds the tree and its archives when the output
 * folder is missing, then hands over to one measurement. The warm path serves that output from a
 * loopback ContentServer, fills the device's download cache once, and compares the medians of
 * LoadData and ReadAndList. The cold path alternates OursOnce and CurlOnce against each given
 * server. Everything lives under one root folder, so a later run given the same root reuses the
 * archives and the warm cache.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using EscapeHall.Desktop.Content;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;
using EscapeHall.Tools.ContentBuilder;

namespace EscapeHall.Content.Bench;

/// <summary>
/// content-bench warm|cold [RUNS]: warm-cache LoadData of content the size of the whole game against
/// reading the same files and listing their entries; a cold download of the sprite archive from nginx
/// (NGINX_URL names the archive root) against curl fetching the same file.
/// </summary>
public static class ContentBench
{
    // Stand-ins for the art that does not exist yet: one picture for every looked-up name, at the
    // size a compressed 1080 x 1350 room picture has, and a clip for every sound.
    private const int PictureBytes = 200 * 1024;
    private const int ClipBytes = 300 * 1024;

    public static int Run(string[] args)
    {
        var what = args.Length > 0 ? args[0] : "warm";
        var runs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
        // Without a third argument every run gets a new temporary root and builds its content
        // again. The servers for cold start at the fourth argument, so that mode needs the root
        // spelled out.
        var root = args.Length > 2 ? args[2] : Directory.CreateTempSubdirectory("content-bench-").FullName;
        var output = Path.Combine(root, "out");
        // Only the folder's existence is checked. After changing the sizes or the names, delete it
        // or pass another root, or the old archives are measured.
        if (!Directory.Exists(output))
        {
            MakeContent(root);
        }
        return what switch
        {
            "warm" => Warm(output, Path.Combine(root, "device"), runs),
            "cold" => Cold(args.Length > 3 ? args[3..] : throw new ArgumentException("cold needs NAME=ARCHIVE_ROOT for each server"), Path.Combine(root, "cold"), runs),
            "make" => 0,
            _ => throw new ArgumentException($"unknown measurement {what}"),
        };
    }

    private static void MakeContent(string root)
    {
        // The fixed seed gives the same bytes on each build as long as the names and their order
        // stay the same, since pictures and sounds draw from this one generator in turn.
        var random = new Random(7);
        var source = Path.Combine(root, "content");
        foreach (var name in ContentNames.Pictures)
        {
            var png = new byte[PictureBytes];
            random.NextBytes(png);
            // A real PNG header and size; the rest is noise, which compresses as badly as a real picture.
            byte[] head = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 4, 0x38, 0, 0, 5, 0x46];
            // The header overwrites the start of the noise rather than being put before it, so the
            // file stays exactly PictureBytes long.
            head.CopyTo(png, 0);
            Write(Path.Combine(source, "sprites", name + ".png"), png);
        }
        foreach (var name in ContentNames.Sounds)
        {
            var mp3 = new byte[ClipBytes];
            random.NextBytes(mp3);
            new byte[] { 0xFF, 0xFB, 0x90, 0xC4 }.CopyTo(mp3, 0);
            Write(Path.Combine(source, "sounds", name + ".mp3"), mp3);
        }
        foreach (var name in ContentNames.Tables)
        {
            Write(Path.Combine(source, "tables", name + ".csv"), System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 60).Select(i => $"{i},Button_Left,,,ja,en\n"))));
        }
        var result = ContentBuild.Run(new ContentBuildOptions
        {
            SourceFolder = source,
            OutputFolder = Path.Combine(root, "out"),
            RenderCacheFolder = Path.Combine(root, "render"),
            Strict = true,
        });
        if (!result.Succeeded)
        {
            throw new InvalidOperationException(string.Join("\n", result.Problems));
        }
    }

    private static int Warm(string output, string deviceFolder, int runs)
    {
        // Port 0 lets the system pick a free port, so the address has to come from
        // server.ArchiveRoot afterwards.
        var server = ContentServer.StartAsync(output, IPAddress.Loopback, 0, NullLog.Instance).GetAwaiter().GetResult();
        try
        {
            return Warm(output, deviceFolder, runs, server);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static int Warm(string output, string deviceFolder, int runs, ContentServer server)
    {
        using var http = new HttpClientFetcher();
        var device = new FakeDevice(deviceFolder);
        var content = new ContentSettings { ArchiveRoot = server.ArchiveRoot };
        // This untimed load fills the cache and must come before the listing below, which takes
        // its files from the cache folder.
        LoadData(device, http, content);
        var cached = Directory.GetFiles(DownloadCache.FolderIn(device.CacheFolder));
        // The CSV archive is taken from the build output and added to the cached files, so the
        // baseline reads it as well.
        var csv = Path.Combine(ContentBuild.ArchiveFolder(output, ContentNames.ProjectName), ContentNames.CsvArchive);
        var files = cached.Append(csv).ToArray();

        var load = Median(runs, () => LoadData(device, http, content));
        var read = Median(runs, () => ReadAndList(files));
        var bytes = files.Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"warm LoadData: {load:0.0} ms; read + list the same {files.Length} files ({bytes / 1048576.0:0.0} MB): {read:0.0} ms; ratio {load / read:0.00} (median of {runs})");
        return 0;
    }

    /// <summary>
    /// The sprite archive downloaded cold by the game's download cache and by curl from each server,
    /// interleaved run by run; curl's time is its own transfer time (time_total less its connect),
    /// not its process start. Throughput is in MB/s of the archive's length.
    /// </summary>
    private static int Cold(string[] servers, string cacheRoot, int runs)
    {
        using var http = new HttpClientFetcher();
        foreach (var server in servers)
        {
            // Only the first '=' splits, so a=b=c gives the name a and the root b=c. The root
            // should end in a slash: otherwise resolving the relative path replaces its last
            // segment.
            var (name, root) = server.Split('=', 2) is [var n, var r] ? (n, new Uri(r)) : throw new ArgumentException($"expected NAME=ARCHIVE_ROOT, not {server}");
            var url = new Uri(root, $"{ContentNames.ProjectName}/{ContentNames.PlatformFolder}/{ContentNames.SpriteArchive}");
            // Resolving against the archive's own address swaps just the file name, so the
            // manifest is expected in the same folder.
            var manifest = new Uri(url, DownloadCache.ManifestFileName);
            var length = 0L;
            var ours = new List<double>();
            var curl = new List<double>();
            // Run -1 is a warm-up whose times are dropped: with 10 runs each side downloads 11
            // times.
            for (var run = -1; run < runs; run++)
            {
                var game = OursOnce(http, url, manifest, cacheRoot, out length);
                var theirs = CurlOnce(url, cacheRoot);
                if (run >= 0)
                {
                    ours.Add(game);
                    curl.Add(theirs);
                }
            }
            var mb = length / 1048576.0;
            var (oursMs, curlMs) = (Median(ours), Median(curl));
            Console.WriteLine($"cold sprite archive ({mb:0.0} MB) from {name}: game {oursMs:0.0} ms ({mb / oursMs * 1000:0} MB/s), curl {curlMs:0.0} ms ({mb / curlMs * 1000:0} MB/s), load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} (medians of {runs}, interleaved)");
        }
        return 0;
    }

    /// <summary>
    /// Polls one download through a new DownloadCache. The folder is unique to the call, so no
    /// earlier run can have left the archive in it.
    /// </summary>
    private static double OursOnce(HttpClientFetcher http, Uri url, Uri manifest, string cacheRoot, out long length)
    {
        var folder = Path.Combine(cacheRoot, Guid.NewGuid().ToString("N"));
        var watch = Stopwatch.StartNew();
        var cache = new DownloadCache(folder, http, NullLog.Instance);
        var request = cache.Request(url, ContentNames.ProjectName, "sprite", manifestUrl: manifest);
        while (!request.IsDone)
        {
            Thread.Sleep(1);
        }
        var elapsed = watch.Elapsed.TotalMilliseconds;
        // IsDone also ends the wait for a failed request; a null Archive tells the two apart.
        if (request.Archive is null)
        {
            throw new InvalidOperationException(request.Error);
        }
        // The length has to be read before the folder is deleted.
        length = new FileInfo(cache.PathOf(ContentNames.ProjectName, "sprite")).Length;
        Directory.Delete(folder, recursive: true);
        return elapsed;
    }

    /// <summary>Curl's own transfer time in milliseconds: from the connection made to the last byte written.</summary>
    private static double CurlOnce(Uri url, string cacheRoot)
    {
        Directory.CreateDirectory(cacheRoot);
        var file = Path.Combine(cacheRoot, "curl.bundle");
        // With -f an HTTP error status becomes a non-zero exit code instead of a saved error page.
        // The body goes to the file, which leaves only the two times on standard output.
        var start = new ProcessStartInfo("curl", ["-s", "-f", "-o", file, "-w", "%{time_connect} %{time_total}", url.AbsoluteUri]) { UseShellExecute = false, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        // Reading to the end before waiting keeps curl from blocking on a full pipe.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"curl failed with {process.ExitCode}");
        }
        File.Delete(file);
        var times = output.Split(' ').Select(t => double.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Both times are in seconds: "0.010 0.060" gives 50 ms.
        return (times[1] - times[0]) * 1000;
    }

    /// <summary>
    /// Takes the upper middle value when the count is even: of 1, 2, 3, 4 it returns 3. The list
    /// must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>The manager's whole chain, as the loading scene runs it, stepped frame by frame.</summary>
    private static void LoadData(IDevice device, IHttpFetcher http, ContentSettings content)
    {
        var scene = """
            { "nodes": [ { "name": "AssetBundleManager", "components": [ { "kind": "StartAssetBundleManager", "isCSVLoad": true, "isMovieLoad": false } ] } ] }
            """;
        // Each call builds a new host, so what carries over between runs is the device with its
        // cache folder, not a loaded scene.
        var host = HeadlessHost.Create(new MemorySceneSource().Add("Bench", scene), Game.Scenes.GameScenes.Controllers, device: device, http: http, content: content);
        host.Start("Bench");
        host.Frame();
        var manager = host.Node("AssetBundleManager").GetComponent<StartAssetBundleManager>()!;
        var chain = host.Engine.Scheduler.StartRoutine(manager, manager.LoadData());
        // Frames are stepped back to back with no sleep, so the time measured is work and waiting
        // on content, not frame pacing.
        while (chain.IsRunning)
        {
            host.Frame();
        }
        // The chain can end without having loaded everything, so the flags are checked lest a
        // failed load pass for a fast one.
        if (!manager.isSpriteLoad || !manager.isSoundLoad)
        {
            throw new InvalidOperationException("the content did not load");
        }
        manager.UnloadAssetBundle();
    }

    /// <summary>
    /// Gives the lower bound LoadData is compared with: each file is read whole into memory and its
    /// zip directory is listed, but no entry is decompressed.
    /// </summary>
    private static void ReadAndList(string[] files)
    {
        var entries = 0;
        foreach (var file in files)
        {
            using var zip = new ZipArchive(new MemoryStream(File.ReadAllBytes(file)), ZipArchiveMode.Read);
            entries += zip.Entries.Count;
        }
        if (entries == 0)
        {
            throw new InvalidOperationException("no entries");
        }
    }

    /// <summary>
    /// Runs the action once untimed, then times it the given number of times, which must be at
    /// least 1. With 10 runs it returns the sixth smallest time.
    /// </summary>
    private static double Median(int runs, Action run)
    {
        run();
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            run();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
