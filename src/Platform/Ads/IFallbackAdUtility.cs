namespace EscapeHall.Platform.Ads;

/// <summary>
/// A full-screen or native unit of the fallback network, carried by a scene node found by name.
/// It holds one handler per event: setting a handler replaces the one before, so whoever set the
/// handlers last hears the events. Handlers run on the frame thread during a frame step.
/// </summary>
public interface IFallbackAdUtility
{
    /// <summary>The name of the node that carries the unit.</summary>
    string Name { get; }

    string AppId { get; }

    AdFormat Format { get; }

    /// <summary>An ad is ready to play: application id, manual-mode flag.</summary>
    Action<string, bool>? PrepareSuccess { get; set; }

    /// <summary>No ad could be prepared: application id, error code, error message, each network's error (may be absent).</summary>
    Action<string, int, string, IReadOnlyList<FallbackNetworkError>?>? PrepareFailure { get; set; }

    /// <summary>Application id, network key.</summary>
    Action<string, string>? StartPlaying { get; set; }

    /// <summary>The ad played to its end: application id, network key.</summary>
    Action<string, string>? FinishPlaying { get; set; }

    /// <summary>Application id, network key, each network's error (may be absent).</summary>
    Action<string, string, IReadOnlyList<FallbackNetworkError>?>? FailedPlaying { get; set; }

    /// <summary>The ad left the screen: application id, network key.</summary>
    Action<string, string>? Closed { get; set; }

    /// <summary>Asks for an ad; a load already under way is not repeated.</summary>
    void Load();

    bool IsPrepared();

    /// <summary>Plays the prepared ad; without one it does nothing. A played ad is used up.</summary>
    void Play();
}
