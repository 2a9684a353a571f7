namespace EscapeHall.Platform.Device;

/// <summary>What the command line or the host decides about the device; null means "find out from the system".</summary>
public sealed record DeviceSettings
{
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>Null: from the process's UI culture.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>Replaces the per-user data folder; logs then go to its "logs" subfolder, so a run with its own data folder writes nowhere else but the cache.</summary>
    public string? DataFolder { get; init; }

    public string? CacheFolder { get; init; }

    /// <summary>The store page opened for a review request; none set means review requests are only logged.</summary>
    public string? StorePageUrl { get; init; }
}
