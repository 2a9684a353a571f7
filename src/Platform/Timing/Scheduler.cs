using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Timing;

/// <summary>
/// Delayed calls by handler name and frame-stepped routines, all in game time. Work requested
/// during a pass never runs in that same pass: a call scheduled by a call runs in a later frame,
/// and a routine first runs in the frame after it was started.
/// </summary>
public sealed class Scheduler
{
    private readonly GameTime _time;
    private readonly Action<string, Exception> _fault;
    private readonly List<ScheduledCall> _calls = [];
    private readonly List<Routine> _routines = [];
    private long _order;

    internal Scheduler(GameTime time, Action<string, Exception> fault)
    {
        _time = time;
        _fault = fault;
    }

    public int PendingCallCount => _calls.Count(c => c.IsPending);

    public int RunningRoutineCount => _routines.Count(r => r.IsRunning);

    /// <summary>Runs the owner's handler <paramref name="handlerName"/> once, after <paramref name="seconds"/> of game time.</summary>
    /// <exception cref="ArgumentException">The owner has no handler of that name.</exception>
    public ScheduledCall DelayedCall(Controller owner, string handlerName, float seconds)
    {
        var action = owner.Handlers.Bind(handlerName, HandlerArgument.None);
        var call = new ScheduledCall(owner, handlerName, action, _time.Time + Math.Max(0f, seconds), _order++);
        _calls.Add(call);
        return call;
    }

    public bool IsDelayedCallPending(Controller owner, string? handlerName = null) =>
        _calls.Exists(c => c.IsPending && c.Owner == owner && (handlerName is null || c.HandlerName == handlerName));

    /// <summary>Cancels the owner's pending calls, or only those of one handler.</summary>
    public void CancelDelayedCalls(Controller owner, string? handlerName = null)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (handlerName is null || call.HandlerName == handlerName))
            {
                call.Cancel();
            }
        }
    }

    public Routine StartRoutine(Controller owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps, _time.FrameCount);
        _routines.Add(routine);
        return routine;
    }

    public Routine StartRoutine(Controller owner, IEnumerable<Wait?> steps) => StartRoutine(owner, steps.GetEnumerator());

    /// <summary>Ends everything the controller has pending: its delayed calls and routines.</summary>
    public void CancelAll(Controller owner)
    {
        CancelDelayedCalls(owner);
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void RunRoutines()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || routine.StartFrame == _time.FrameCount || !IsReady(routine))
            {
                continue;
            }
            Resume(routine);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    internal void RunEndOfFrame()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            // A routine that waits again for the end of the frame is not visited twice in one pass.
            if (routine.IsRunning && routine.Waiting is Wait.EndOfFrameWait)
            {
                Resume(routine);
            }
        }
    }

    internal void RunDelayedCalls()
    {
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (!call.IsPending || !_time.HasReached(call.Due))
            {
                continue;
            }
            call.MarkDone();
            if (call.Owner.IsDestroyed)
            {
                continue;
            }
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                _fault($"delayed call {call.HandlerName}", e);
            }
        }
        _calls.RemoveAll(c => !c.IsPending);
    }

    private bool IsReady(Routine routine)
    {
        try
        {
            return routine.Waiting switch
            {
                Wait.SecondsWait => _time.HasReached(routine.ResumeAt),
                Wait.UntilWait until => until.Condition(),
                Wait.EndOfFrameWait => false,
                _ => true,
            };
        }
        catch (Exception e)
        {
            routine.Stop();
            _fault($"wait condition of a routine of {routine.Owner.GetType().Name}", e);
            return false;
        }
    }

    private void Resume(Routine routine)
    {
        if (routine.Owner.IsDestroyed)
        {
            routine.Stop();
            return;
        }
        try
        {
            routine.Step(_time);
        }
        catch (Exception e)
        {
            routine.Stop();
            _fault($"routine of {routine.Owner.GetType().Name}", e);
        }
    }
}
