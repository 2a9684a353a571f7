namespace EscapeHall.Platform.Ads;

/// <summary>The ad shown when the app comes back to the foreground. It does not expire once loaded.</summary>
public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}
