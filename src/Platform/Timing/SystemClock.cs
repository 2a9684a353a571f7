/*
 * Reports real seconds since its own construction, read from the monotonic Stopwatch timer.
 */
using System.Diagnostics;

namespace EscapeHall.Platform.Timing;

public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
