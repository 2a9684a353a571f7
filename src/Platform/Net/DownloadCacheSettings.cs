using EscapeHall.Platform.Content;

namespace EscapeHall.Platform.Net;

public sealed record DownloadCacheSettings
{
    public static DownloadCacheSettings Default { get; } = new();

    /// <summary>A transfer that receives nothing for this long is given up, so a stalled server ends in a failure.</summary>
    public TimeSpan NoProgressTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Fewer bytes than this per second, over the last no-progress period, give the transfer up: a
    /// server that trickles a byte at a time makes progress, but never an archive.
    /// </summary>
    public long MinimumBytesPerSecond { get; init; } = 1024;

    /// <summary>The longest one transfer may take however it moves, so the loading scene always ends.</summary>
    public TimeSpan OverallTimeout { get; init; } = TimeSpan.FromMinutes(10);

    public ArchiveLimits Limits { get; init; } = ArchiveLimits.Default;
}
