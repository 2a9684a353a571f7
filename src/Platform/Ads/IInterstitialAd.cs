/*
 * Adds a show without a reward callback to the full-screen contract.
 */
namespace EscapeHall.Platform.Ads;

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
