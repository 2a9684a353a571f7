namespace EscapeHall.Platform.Device;

/// <summary>What the game asks of the machine it runs on. Called from the frame thread.</summary>
public interface IDevice
{
    RuntimePlatform Platform { get; }

    SystemLanguage Language { get; }

    /// <summary>Per-user data (the save). Created on first use.</summary>
    string DataFolder { get; }

    /// <summary>Downloads that can be fetched again. Created on first use.</summary>
    string CacheFolder { get; }

    /// <summary>Logs. Created on first use.</summary>
    string StateFolder { get; }

    /// <summary>Opens an absolute http, https or mailto address in the browser; false (and a warning in the log) when refused or nothing could open it.</summary>
    bool OpenUrl(string url);

    /// <summary>Hands text to the player to pass on; where the device tells the player something, <see cref="Notice"/> says it.</summary>
    void Share(string text);

    /// <summary>Asks the player to review the game on its store page.</summary>
    void RequestReview();

    /// <summary>
    /// Asks for ad tracking where the platform has such a prompt. A device without one answers
    /// <see cref="TrackingStatus.Authorized"/>: the prompt restricts nothing there, and ad code then needs no platform test.
    /// </summary>
    TrackingStatus RequestTrackingAuthorization();

    /// <summary>A full, blocking, compacting collection, for a scene change or low memory.</summary>
    void CollectGarbage();

    /// <summary>A short message for the player, such as "Copied to the clipboard".</summary>
    event Action<string>? Notice;
}
