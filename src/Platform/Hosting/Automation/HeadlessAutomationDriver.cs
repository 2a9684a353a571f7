using System.Diagnostics;
using System.Numerics;
using EscapeHall.Platform.Input;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>
/// Runs scripts without a window: game time moves only when a command asks for it. Work that needs
/// real time, such as a download, can be named: while it runs, frames come a millisecond of real
/// time apart and the wait does not count them, so a script's waits mean the same on any machine.
/// </summary>
public sealed class HeadlessAutomationDriver : IAutomationDriver
{
    private static readonly TimeSpan BackgroundLimit = TimeSpan.FromSeconds(30);

    private readonly HeadlessHost _host;
    private readonly Func<bool>? _inBackground;

    /// <param name="host">The game, stepped by the script's waits.</param>
    /// <param name="inBackground">While it holds (a download), frames come a millisecond apart and the wait does not count them.</param>
    /// <param name="keys">The game's buttons that keys press by name; without them only focus moves and taps work.</param>
    public HeadlessAutomationDriver(HeadlessHost host, Func<bool>? inBackground = null, NavigationTargets? keys = null)
    {
        _host = host;
        _inBackground = inBackground;
        Focus = new FocusNavigator(keys ?? NavigationTargets.None);
    }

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

    public FocusNavigator Focus { get; }

    public FocusPress Press(InputAction action)
    {
        var press = Focus.Perform(action, _host);
        if (press.Tapped)
        {
            _host.Frame();
        }
        return press;
    }

    public void Wait(float seconds)
    {
        if (_inBackground is null)
        {
            _host.Advance(seconds);
            return;
        }
        var frames = (int)Math.Ceiling((seconds / HeadlessHost.FrameTime) - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            _host.Frame();
            var guard = Stopwatch.StartNew();
            while (_inBackground() && guard.Elapsed < BackgroundLimit)
            {
                Thread.Sleep(1);
                _host.Frame();
            }
        }
    }

    public IReadOnlyList<string> TakeSounds() => _host.Sounds.TakePlayed().Select(s => s.Clip).ToArray();

    public string? Screenshot(string path) => "screenshot needs a window; this run is headless";
}
