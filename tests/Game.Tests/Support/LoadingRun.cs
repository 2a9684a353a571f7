using System.Diagnostics;
using EscapeHall.Game.Content;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Support;

/// <summary>Headless runs of the content download against a loopback server, one device folder shared by every run, so a second run sees the first one's cache.</summary>
public sealed class LoadingRun : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-content-").FullName;
    private readonly HttpClientFetcher _http = new();

    public LoadingRun(Uri archiveRoot)
    {
        Device = new FakeDevice(_root);
        Content = new ContentSettings
        {
            ArchiveRoot = archiveRoot,
            Cache = new DownloadCacheSettings
            {
                NoProgressTimeout = TimeSpan.FromMilliseconds(500),
                Limits = new ArchiveLimits { MaxEntryBytes = 64 * 1024 },
            },
        };
    }

    public FakeDevice Device { get; }

    public ContentSettings Content { get; }

    public string CacheFolder => DownloadCache.FolderIn(Device.CacheFolder);

    public static string ManagerNodes(bool csv = true, bool movies = true) => $$"""
        { "name": "AssetBundleManager", "components": [ { "kind": "StartAssetBundleManager", "ProJectName": "EscapeHall",
            "isCSVLoad": {{(csv ? "true" : "false")}}, "isMovieLoad": {{(movies ? "true" : "false")}}, "slider": "slider", "loadingText": "loadingText" } ] },
        { "name": "slider", "components": [ { "kind": "Slider" } ] },
        { "name": "loadingText", "components": [ { "kind": "Text" } ] }
        """;

    /// <summary>A host on a scene source of the named scenes, started at the first.</summary>
    public HeadlessHost Host(params (string Name, string Nodes)[] scenes)
    {
        var source = new MemorySceneSource();
        foreach (var (name, nodes) in scenes)
        {
            source.Add(name, $$"""{ "nodes": [ {{nodes}} ] }""");
        }
        var host = HeadlessHost.Create(source, TestHost.Catalog, device: Device, http: _http, content: Content);
        host.Start(scenes[0].Name);
        host.Frame();
        return host;
    }

    /// <summary>Runs the manager's whole chain, one frame at a time, and what the status line and bar showed each frame.</summary>
    public static List<(string Status, float Bar)> RunChain(HeadlessHost host, StartAssetBundleManager manager)
    {
        var routine = host.Engine.Scheduler.StartRoutine(manager, manager.LoadData());
        var seen = new List<(string, float)>();
        FramesUntil(host, () =>
        {
            seen.Add((host.Node("loadingText").Text!.Value, host.Node("slider").Slider!.Value));
            return !routine.IsRunning;
        });
        return seen;
    }

    /// <summary>Steps frames until the condition holds; the downloads run on real threads, so frames wait a little for them.</summary>
    public static void FramesUntil(HeadlessHost host, Func<bool> done)
    {
        var guard = Stopwatch.StartNew();
        while (!done())
        {
            if (guard.Elapsed > HangGuard)
            {
                throw new TimeoutException("the content download never ended");
            }
            host.Frame();
            Thread.Sleep(1);
        }
    }

    public string[] CachedFiles() =>
        Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray() : [];

    public void Dispose()
    {
        _http.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
