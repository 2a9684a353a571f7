using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Content;
using EscapeHall.Desktop.Hosting;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>
/// The game as `escape-hall play --headless` puts it together, inside the test process: the game's
/// scenes from the first one, its own content from the built-in server over loopback, house ads unless another --ads is given.
/// Faults are kept, not thrown, so a long run can count them and go on.
/// </summary>
internal sealed class InProcessGame : IDisposable
{
    private readonly ContentServer? _server;
    private readonly HttpClientFetcher _http;

    public InProcessGame(string folder, IPrefsStore store, AdSimulation ads = AdSimulation.House)
    {
        // The host keeps the engine's lines in its own recording log; the server and the fetcher say nothing the tests need.
        var log = NullLog.Instance;
        (var content, _server) = ContentServing.Open(null, Repository.BuiltContent, log);
        _http = new HttpClientFetcher(log);
        Store = store;
        Host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, new FakeDevice(folder), _http, log,
            new HostOptions { RethrowFaults = false }, content);
        Host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
        Ads = AdsSetup.Install(Host.Engine, ads);
        Host.Start(GameScenes.FirstScene!);
        Driver = new HeadlessAutomationDriver(Host, () => IsDownloading);
        Runner = new AutomationRunner(Driver);
    }

    public HeadlessHost Host { get; }

    public IPrefsStore Store { get; }

    public SimulatedAdNetwork Ads { get; }

    public HeadlessAutomationDriver Driver { get; }

    public AutomationRunner Runner { get; }

    public bool IsDownloading => StartAssetBundleManager.IsDownloading(Host.Engine);

    public string? Scene => Host.Engine.Scenes.ActiveScene?.Name;

    /// <summary>Runs one script line; throws with the reply when it fails.</summary>
    public void Must(string line)
    {
        if (!AutomationCommand.TryParse(line, out var command, out var error))
        {
            throw new ArgumentException($"'{line}': {error}");
        }
        if (command is null)
        {
            return;
        }
        var reply = Runner.Execute(command);
        if (!reply.Ok)
        {
            throw new InvalidOperationException($"'{line}' failed: {reply.Error}");
        }
    }

    /// <summary>Frames one at a time until the scene runs, as a player waits through loading.</summary>
    public void ReachScene(string scene, float mostSeconds = 60f)
    {
        for (var waited = 0f; Scene != scene; waited += HeadlessHost.FrameTime)
        {
            if (waited > mostSeconds)
            {
                throw new TimeoutException($"scene {scene} did not come within {mostSeconds} s of game time; still in {Scene}");
            }
            Driver.Wait(HeadlessHost.FrameTime);
        }
    }

    public void Dispose()
    {
        _http.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
