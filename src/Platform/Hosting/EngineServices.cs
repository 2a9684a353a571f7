using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Hosting;

/// <summary>The operating-system seams a host hands to the engine.</summary>
public sealed class EngineServices
{
    public required IPrefsStore Store { get; init; }

    public required IAudioSystem Audio { get; init; }

    public required IHttpFetcher Http { get; init; }

    public required IDevice Device { get; init; }

    public required ILog Log { get; init; }

    /// <summary>The content server and download settings; the defaults when the host gives none.</summary>
    public ContentSettings Content { get; init; } = new();
}
