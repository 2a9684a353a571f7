namespace EscapeHall.Game.Ads;

/// <summary>What the game scene asks of the full-screen ad broker.</summary>
public interface IFullScreenAds
{
    /// <summary>True while a loading screen or menu is up, so that iOS holds its app-open ad back.</summary>
    bool isNowLoadingManager { get; set; }

    void LoadAppOpenAd();

    void readAd();

    void ShowAppOpenAd();
}
