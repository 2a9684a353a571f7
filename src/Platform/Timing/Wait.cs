namespace EscapeHall.Platform.Timing;

/// <summary>What a routine waits for before it goes on. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    private Wait()
    {
    }

    public static Wait NextFrame { get; } = new NextFrameWait();

    /// <summary>Resumes after this frame's tweens have advanced, before it is drawn.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Waits for seconds of game time; a time scale of 0 holds it.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Checked once per frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Waits until a task (a web request, a file read) has finished, whatever its outcome.</summary>
    public static Wait For(Task task) => new UntilWait(() => task.IsCompleted);

    internal sealed class NextFrameWait : Wait;

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
