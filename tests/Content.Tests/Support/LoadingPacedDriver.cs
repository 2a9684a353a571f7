using System.Diagnostics;
using System.Numerics;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;

namespace EscapeHall.Content.Tests.Support;

/// <summary>
/// The headless driver, except that a wait which meets the loading scene downloading first lets the
/// download finish: frames a millisecond of real time apart, for at most 20 s, that the wait does not
/// count. The download is real work on a real server; this way a script's waits mean the same on any
/// machine, however long the download takes there.
/// </summary>
public sealed class LoadingPacedDriver(HeadlessHost host) : IAutomationDriver
{
    private static readonly TimeSpan DownloadLimit = TimeSpan.FromSeconds(5);

    private readonly HeadlessAutomationDriver _inner = new(host);

    public GameHost Host => host;

    public TimeSpan IdleWait => _inner.IdleWait;

    public bool IsClosed => _inner.IsClosed;

    public void Idle() => _inner.Idle();

    public void Tap(Vector2 canvasPoint) => _inner.Tap(canvasPoint);

    public void Wait(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / HeadlessHost.FrameTime) - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            // A download in flight gets the real time it needs, in frames that the wait does not count.
            var guard = Stopwatch.StartNew();
            while (Downloading() && guard.Elapsed < DownloadLimit)
            {
                Thread.Sleep(1);
                host.Frame();
            }
        }
    }

    public IReadOnlyList<string> TakeSounds() => _inner.TakeSounds();

    public string? Screenshot(string path) => _inner.Screenshot(path);

    private bool Downloading()
    {
        if (host.Engine.Scenes.ActiveScene?.Name != SceneNames.LoadOstrelScene || host.Engine.Scenes.Find("NGPanel") is { IsShown: true })
        {
            return false;
        }
        return host.Engine.Scheduler.RunningRoutineCount > 0
            && StartAssetBundleManager.Instance is { } manager
            && !(manager.isSpriteLoad && manager.isSoundLoad && (!manager.isCSVLoad || manager.myLoadedCsvAssetBundle is not null));
    }
}
