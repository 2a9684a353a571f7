using System.Numerics;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Platform.Hosting;

/// <summary>
/// Owns the one frame loop. Per frame, in this order: read the clock, apply a requested scene
/// change, deliver taps, start and update controllers, resume routines, run due delayed calls,
/// advance tweens, resume routines waiting for the end of the frame. Drawing follows, in the
/// window host.
/// </summary>
public class GameHost
{
    private readonly IClock _clock;
    private readonly HostOptions _options;
    private readonly Queue<Vector2> _taps = new();
    private double _lastClock;

    public GameHost(EngineServices services, IClock clock, ISceneSource scenes, ControllerCatalog controllers, HostOptions? options = null)
    {
        _clock = clock;
        _options = options ?? new HostOptions();
        Engine = new Engine(services, scenes, controllers, _options.CanvasSize);
        _lastClock = clock.Now;
        Engine.Current = Engine;
    }

    public Engine Engine { get; }

    public IEnumerable<Scene> LoadedScenes => Engine.Scenes.LoadedScenes;

    /// <summary>
    /// Whether the last frame changed the scene or delivered a tap, so it needs drawing. Running tweens
    /// and routines do not count by themselves: what they change on screen the window sees in the
    /// drawn tree, and one that waits or animates nothing drawn must not keep the window redrawing.
    /// </summary>
    public bool LastFrameWasBusy { get; private set; } = true;

    /// <summary>Loads the first scene at once; its controllers start in the first frame.</summary>
    public Scene Start(string sceneName)
    {
        Engine.Current = Engine;
        return Engine.Scenes.LoadNow(sceneName);
    }

    /// <summary>Queues a tap at a point of the design canvas for the next frame.</summary>
    public void QueueTap(Vector2 canvasPoint) => _taps.Enqueue(canvasPoint);

    public TapTarget HitTest(Vector2 canvasPoint) => HitTesting.HitTest(Engine.Scenes.LoadedScenes, canvasPoint);

    public void Step()
    {
        Engine.Current = Engine;
        var now = _clock.Now;
        var elapsed = Math.Clamp(now - _lastClock, 0d, _options.MaxFrameTime);
        _lastClock = now;
        var faultsBefore = Engine.FaultCount;

        Engine.Time.Advance(elapsed);
        var changed = Engine.Scenes.ApplyPendingChange();
        var tapped = DeliverTaps();
        Engine.Scenes.UpdateControllers();
        Engine.Scheduler.RunRoutines();
        Engine.Scheduler.RunDelayedCalls();
        Engine.Tweens.Advance();
        Engine.Scheduler.RunEndOfFrame();

        LastFrameWasBusy = changed || tapped;
        if (_options.RethrowFaults && Engine.FaultCount > faultsBefore)
        {
            var fresh = Math.Min(Engine.FaultCount - faultsBefore, Engine.Faults.Count);
            throw new EngineFaultException(Engine.Faults[^fresh]);
        }
    }

    /// <summary>The app went to the background or came back: every controller hears it.</summary>
    public void NotifyPaused(bool paused) =>
        Engine.Scenes.Broadcast("OnApplicationPause", c => c.RunApplicationPause(paused));

    public void NotifyLowMemory(string message) =>
        Engine.Scenes.Broadcast("OnLowMemory", c => c.RunLowMemory(message));

    private bool DeliverTaps()
    {
        var any = _taps.Count > 0;
        while (_taps.TryDequeue(out var point))
        {
            var target = HitTest(point);
            if (!target.Reaches)
            {
                continue;
            }
            switch (target.Receiver)
            {
                case Button button:
                    // Each listener on its own, so that one that fails does not silence the rest.
                    foreach (var listener in button.ListenersNow())
                    {
                        Engine.Guard($"tap on {button.Owner.Name}", listener);
                    }
                    break;
                case Slider slider:
                    var rect = slider.Owner.WorldBounds;
                    Engine.Guard($"slider {slider.Owner.Name}", () => slider.Value = rect.Width > 0 ? Slider.ValueAt(rect, point.X) : slider.Value);
                    break;
            }
        }
        return any;
    }
}
