using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Timing;

/// <summary>A frame-stepped task written as a C# iterator that yields <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait?> _steps;

    internal Routine(Controller owner, IEnumerator<Wait?> steps, long startFrame)
    {
        Owner = owner;
        _steps = steps;
        StartFrame = startFrame;
    }

    public Controller Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal long StartFrame { get; }

    internal Wait? Waiting { get; private set; } = Wait.NextFrame;

    internal double ResumeAt { get; private set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        _steps.Dispose();
    }

    /// <summary>Runs the routine up to its next wait. Returns false when it has ended.</summary>
    internal bool Step(GameTime time)
    {
        if (!_steps.MoveNext())
        {
            IsRunning = false;
            return false;
        }
        Waiting = _steps.Current ?? Wait.NextFrame;
        if (Waiting is Wait.SecondsWait seconds)
        {
            ResumeAt = time.Time + seconds.Duration;
        }
        return true;
    }
}
