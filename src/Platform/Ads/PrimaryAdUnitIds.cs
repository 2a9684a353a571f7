/*
 * Holds the primary network's unit ids as plain data: a separate iOS and Android property for each
 * of four formats, and one Android list for native panels. Nothing here picks the platform, so the
 * reader of these values must choose the matching property.
 */
namespace EscapeHall.Platform.Ads;

/// <summary>The primary network's ad units, one per format and platform, plus the native panels' units.</summary>
public sealed record PrimaryAdUnitIds
{
    public string RewardedIos { get; init; } = "house-ios-rewarded";

    public string BannerIos { get; init; } = "house-ios-banner";

    public string AppOpenIos { get; init; } = "house-ios-app-open";

    public string InterstitialIos { get; init; } = "house-ios-interstitial";

    public string RewardedAndroid { get; init; } = "house-android-rewarded";

    public string BannerAndroid { get; init; } = "house-android-banner";

    public string AppOpenAndroid { get; init; } = "house-android-app-open";

    public string InterstitialAndroid { get; init; } = "house-android-interstitial";

    /// <summary>The native panels' units, by slot.</summary>
    public IReadOnlyList<string> NativeAndroid { get; init; } = [
        "house-android-native-0", "house-android-native-1", "house-android-native-2", "house-android-native-3", "house-android-native-4",
    ];

    /// <summary>
    /// Each pair prints iOS first, then Android. The native ids are joined explicitly because a
    /// list's own text would not show its items.
    /// </summary>
    public override string ToString() =>
        $"rewarded {RewardedIos}/{RewardedAndroid}, banner {BannerIos}/{BannerAndroid}, app open {AppOpenIos}/{AppOpenAndroid}, "
        + $"interstitial {InterstitialIos}/{InterstitialAndroid} (iOS/Android), native {string.Join(", ", NativeAndroid)}";
}
