/*
 * Shows a rewarded house ad; the callback gets its one hint only if the countdown runs out.
 */
namespace EscapeHall.Platform.Ads.Simulation;

internal sealed class SimRewardedAd(SimulatedAdNetwork network, string unitId, HouseAd ad)
    : SimFullScreenAd(network, AdFormat.Rewarded, unitId, ad), IRewardedAd
{
    public AdReward Reward { get; } = new("hint", 1);

    public void Show(Action<AdReward> onReward)
    {
        // A null callback would make the base run the ad as unrewarded.
        ArgumentNullException.ThrowIfNull(onReward);
        ShowAd(onReward, Reward);
    }
}
