/*
 * Shows an interstitial house ad through the shared path, without a reward.
 */
namespace EscapeHall.Platform.Ads.Simulation;

internal sealed class SimInterstitialAd(SimulatedAdNetwork network, string unitId, HouseAd ad)
    : SimFullScreenAd(network, AdFormat.Interstitial, unitId, ad), IInterstitialAd
{
    public void Show() => ShowAd(null, null);
}
