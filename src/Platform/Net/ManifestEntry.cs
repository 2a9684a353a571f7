namespace EscapeHall.Platform.Net;

/// <summary>One archive as the content build lists it in the manifest beside the archives.</summary>
public sealed record ManifestEntry
{
    public long? Length { get; init; }

    /// <summary>Lower-case hex of the file's SHA-256.</summary>
    public string? Sha256 { get; init; }
}
