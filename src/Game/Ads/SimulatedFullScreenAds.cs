namespace EscapeHall.Game.Ads;

/// <summary>Stands in for the ad broker until one is in the scene: shows nothing and records each call by name.</summary>
public sealed class SimulatedFullScreenAds : IFullScreenAds
{
    private bool _isNowLoadingManager;

    public List<string> Calls { get; } = [];

    public bool isNowLoadingManager
    {
        get => _isNowLoadingManager;
        set
        {
            _isNowLoadingManager = value;
            Calls.Add($"{nameof(isNowLoadingManager)}={value}");
        }
    }

    public void LoadAppOpenAd() => Calls.Add(nameof(LoadAppOpenAd));

    public void readAd() => Calls.Add(nameof(readAd));

    public void ShowAppOpenAd() => Calls.Add(nameof(ShowAppOpenAd));
}
