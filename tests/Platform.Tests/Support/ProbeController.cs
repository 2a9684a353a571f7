/*
 * Records engine callbacks and handler calls as text in one ordered list, so a test can check what
 * ran, in which order and, for pings and starts, in which frame. Tests inject per-frame work
 * through OnUpdate and schedule through DelayedCall and StartRoutine.
 */
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Platform.Tests.Support;

/// <summary>A controller that writes down what the engine asks of it, in order.</summary>
public sealed class ProbeController : Controller
{
    public List<string> Events { get; } = [];

    public int Count;

    public string Label = "";

    public SceneObject? Target;

    public Action<ProbeController>? OnUpdate { get; set; }

    public void Ping() => Events.Add($"ping@{Engine.Time.FrameCount}");

    public void Press(int value) => Events.Add($"press {value}");

    public void Say(string text) => Events.Add($"say {text}");

    /// <summary>
    /// Two fixed decimals keep the text predictable: 0.5 is recorded with two digits after the
    /// separator.
    /// </summary>
    public void Volume(float value) => Events.Add($"volume {value:0.00}");

    public void Fail() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Hides the base method and only forwards to it, so a test that calls it exercises the real
    /// scheduling.
    /// </summary>
    public new ScheduledCall DelayedCall(string handlerName, float seconds) => base.DelayedCall(handlerName, seconds);

    public new Routine StartRoutine(IEnumerable<Wait?> steps) => base.StartRoutine(steps);

    protected override void Awake() => Events.Add("awake");

    protected override void Start() => Events.Add($"start@{Engine.Time.FrameCount}");

    protected override void Update() => OnUpdate?.Invoke(this);

    protected override void OnApplicationPause(bool paused) => Events.Add(paused ? "paused" : "resumed");

    protected override void OnLowMemory(string message) => Events.Add($"low memory {message}");

    protected override void OnDestroy() => Events.Add("destroyed");
}
