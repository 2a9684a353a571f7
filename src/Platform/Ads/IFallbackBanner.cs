namespace EscapeHall.Platform.Ads;

/// <summary>
/// A banner of the fallback network, carried by a scene node found by name. The game places it
/// itself once it has loaded, from the ad's size in pixels. One handler per event, as with the units.
/// </summary>
public interface IFallbackBanner
{
    string Name { get; }

    string AppId { get; }

    /// <summary>Application id.</summary>
    Action<string>? LoadFinished { get; set; }

    /// <summary>Application id, error code, error message.</summary>
    Action<string, int, string>? LoadError { get; set; }

    Action<string>? PlayStart { get; set; }

    Action<string>? PlayFinish { get; set; }

    /// <summary>Application id, error code, error message.</summary>
    Action<string, int, string>? PlayError { get; set; }

    Action<string>? Clicked { get; set; }

    /// <summary>Width of the loaded ad in screen pixels.</summary>
    int AdWidth { get; }

    int AdHeight { get; }

    /// <summary>Android's view set-up, before the first load.</summary>
    void InitializeBannerView();

    void Load();

    /// <summary>Places the banner's top left corner, in screen pixels from the top left.</summary>
    void SetPosition(float x, float y);

    /// <summary>Shows the loaded banner; without one it does nothing.</summary>
    void Play();

    void Hide();
}
