/*
 * Gives the strings that tie the game to the fallback network: node names of the kind FindUtility
 * and FindBanner look up, and application ids. The defaults describe a complete set, and a caller
 * can replace single values at construction or with a with expression.
 */
namespace EscapeHall.Platform.Ads;

/// <summary>The fallback network's application ids and the names of the nodes that carry its units.</summary>
public sealed record FallbackAdIds
{
    public string RewardedVideoNode { get; init; } = "FallbackRewardedVideo";

    public string InterstitialNode { get; init; } = "FallbackInterstitial";

    public string NativeNode { get; init; } = "FallbackNative";

    public string TopBannerNode { get; init; } = "FallbackBannerTop";

    public string BottomBannerNode { get; init; } = "FallbackBannerBottom";

    public string RewardedVideoAppId { get; init; } = "house-fallback-rewarded";

    public string InterstitialAppId { get; init; } = "house-fallback-interstitial";

    public string NativeAppId { get; init; } = "house-fallback-native";

    /// <summary>
    /// One id serves both banner nodes, top and bottom, so changing it affects the two together.
    /// </summary>
    public string BannerAppId { get; init; } = "house-fallback-banner";

    public override string ToString() =>
        $"rewarded video {RewardedVideoAppId} on {RewardedVideoNode}, interstitial {InterstitialAppId} on {InterstitialNode}, "
        + $"native {NativeAppId} on {NativeNode}, banner {BannerAppId} on {TopBannerNode} and {BottomBannerNode}";
}
