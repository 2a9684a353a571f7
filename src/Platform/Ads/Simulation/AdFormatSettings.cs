namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>How one format of one simulated network behaves. Times are game seconds.</summary>
public sealed record AdFormatSettings
{
    public bool Fills { get; init; } = true;

    /// <summary>From the request to its answer, fill or not.</summary>
    public float LoadLatency { get; init; } = 1f;

    public AdFailure Failure { get; init; }

    /// <summary>How long a full-screen ad counts down before it pays out (rewarded) and closes by itself.</summary>
    public float ShowSeconds { get; init; } = 5f;
}
