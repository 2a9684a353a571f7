namespace EscapeHall.Platform.Ads;

/// <summary>What every loaded full-screen ad offers: whether it can show, its events, and its end.</summary>
public interface IFullScreenAd
{
    string UnitId { get; }

    AdResponseInfo ResponseInfo { get; }

    event Action<AdValue>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? FullScreenContentOpened;

    event Action? FullScreenContentClosed;

    event Action<AdError>? FullScreenContentFailed;

    /// <summary>Loaded, not shown yet and not destroyed. An ad shows once.</summary>
    bool CanShowAd();

    /// <summary>Frees the ad; a shown one leaves the screen without further events.</summary>
    void Destroy();
}
