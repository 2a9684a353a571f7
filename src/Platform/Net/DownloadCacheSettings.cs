using EscapeHall.Platform.Content;

namespace EscapeHall.Platform.Net;

public sealed record DownloadCacheSettings
{
    public static DownloadCacheSettings Default { get; } = new();

    /// <summary>A transfer that receives nothing for this long is given up, so a stalled server ends in a failure.</summary>
    public TimeSpan NoProgressTimeout { get; init; } = TimeSpan.FromSeconds(20);

    public ArchiveLimits Limits { get; init; } = ArchiveLimits.Default;
}
