namespace EscapeHall.Platform.Ads;

/// <summary>Asks for native ads of one unit; each load ends in one of the two events.</summary>
public interface INativeAdLoader
{
    string UnitId { get; }

    event Action<INativeAd>? Loaded;

    event Action<AdError>? LoadFailed;

    void LoadAd(AdRequest request);
}
