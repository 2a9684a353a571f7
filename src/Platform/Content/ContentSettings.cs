using EscapeHall.Platform.Net;

namespace EscapeHall.Platform.Content;

/// <summary>Where the downloadable content lives and how it is fetched: settings of the release, given by the host.</summary>
public sealed record ContentSettings
{
    /// <summary>The content server's archive root (its path ends in "/AssetBundle/"); null leaves the game's own default.</summary>
    public Uri? ArchiveRoot { get; init; }

    public DownloadCacheSettings Cache { get; init; } = DownloadCacheSettings.Default;

    /// <summary>What all the downloaded content together may hold in memory (<see cref="ContentBudget"/>).</summary>
    public long MemoryBudgetBytes { get; init; } = ContentBudget.DefaultBytes;
}
