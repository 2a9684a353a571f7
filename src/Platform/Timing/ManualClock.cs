namespace EscapeHall.Platform.Timing;

/// <summary>A clock that moves only when told to: tests and headless runs step it frame by frame.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
