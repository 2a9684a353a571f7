namespace EscapeHall.Platform.Timing;

/// <summary>Real time in seconds since some fixed start. The host reads it once per frame.</summary>
public interface IClock
{
    double Now { get; }
}
