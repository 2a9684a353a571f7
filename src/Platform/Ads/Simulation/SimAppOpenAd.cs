/*
 * Shows an app-open house ad through the shared path, without a reward.
 */
namespace EscapeHall.Platform.Ads.Simulation;

internal sealed class SimAppOpenAd(SimulatedAdNetwork network, string unitId, HouseAd ad)
    : SimFullScreenAd(network, AdFormat.AppOpen, unitId, ad), IAppOpenAd
{
    public void Show() => ShowAd(null, null);
}
