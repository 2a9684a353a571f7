namespace EscapeHall.Platform.Ads;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>What the ad gives when watched to the end.</summary>
    AdReward Reward { get; }

    /// <summary>Shows the ad; <paramref name="onReward"/> runs only when the player has watched it to the end.</summary>
    void Show(Action<AdReward> onReward);
}
