using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Timing;

/// <summary>A pending delayed call; cancel it to drop it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Controller owner, string handlerName, Action action, double due, long order)
    {
        Owner = owner;
        HandlerName = handlerName;
        Action = action;
        Due = due;
        Order = order;
    }

    public Controller Owner { get; }

    public string HandlerName { get; }

    /// <summary>The game time at which the call runs.</summary>
    public double Due { get; }

    public bool IsPending { get; private set; } = true;

    internal Action Action { get; }

    internal long Order { get; }

    public void Cancel() => IsPending = false;

    internal void MarkDone() => IsPending = false;
}
