namespace EscapeHall.Platform.Timing;

/// <summary>
/// Game time: real frame time multiplied by the time scale. A scale of 0 freezes delayed calls,
/// game-time waits and tweens, while real time goes on.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds the current frame advanced.</summary>
    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    internal void Advance(double realSeconds)
    {
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        var scaled = realSeconds * _timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        FrameCount++;
    }

    /// <summary>Whether game time has reached a moment, forgiving the rounding of summed frame times.</summary>
    internal bool HasReached(double moment) => Time >= moment - 1e-6;
}
