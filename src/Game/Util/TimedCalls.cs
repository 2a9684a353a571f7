using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>
/// Scene wiring for steps that nothing taps: when the scene starts, calls handlers of the first other
/// controller on the same node after the given seconds of game time, so a stopped clock holds them too.
/// </summary>
public sealed class TimedCalls : Controller
{
    /// <summary>Handler name and its delay in seconds, in the order they are scheduled.</summary>
    public Dictionary<string, float> calls = [];

    protected override void Start()
    {
        var target = Owner.Components.OfType<Controller>().FirstOrDefault(c => c != this)
            ?? throw new InvalidOperationException($"{Owner.Name} has no controller for its timed calls.");
        foreach (var (handler, seconds) in calls)
        {
            Engine.Scheduler.DelayedCall(target, handler, seconds);
        }
    }
}
