using System.Numerics;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>Runs scripts without a window: game time moves only when a command asks for it.</summary>
public sealed class HeadlessAutomationDriver : IAutomationDriver
{
    private readonly HeadlessHost _host;

    public HeadlessAutomationDriver(HeadlessHost host) => _host = host;

    public GameHost Host => _host;

    public TimeSpan IdleWait => Timeout.InfiniteTimeSpan;

    public bool IsClosed => false;

    public void Idle()
    {
    }

    public void Tap(Vector2 canvasPoint)
    {
        _host.QueueTap(canvasPoint);
        _host.Frame();
    }

    public void Wait(float seconds) => _host.Advance(seconds);

    public IReadOnlyList<string> TakeSounds() => _host.Sounds.TakePlayed().Select(s => s.Clip).ToArray();

    public string? Screenshot(string path) => "screenshot needs a window; this run is headless";
}
