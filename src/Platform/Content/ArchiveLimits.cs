namespace EscapeHall.Platform.Content;

/// <summary>
/// How much an archive may hold before it is refused. The defaults leave room for the game's whole
/// content; they exist so that a damaged or hostile archive cannot exhaust memory.
/// </summary>
public sealed record ArchiveLimits
{
    public static ArchiveLimits Default { get; } = new();

    public int MaxEntries { get; init; } = 20_000;

    /// <summary>The largest single entry, declared or actual, once expanded.</summary>
    public long MaxEntryBytes { get; init; } = 256L * 1024 * 1024;

    /// <summary>All entries together, once expanded.</summary>
    public long MaxTotalBytes { get; init; } = 1024L * 1024 * 1024;
}
