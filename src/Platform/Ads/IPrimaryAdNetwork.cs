namespace EscapeHall.Platform.Ads;

/// <summary>
/// The primary ad network. Every callback and event arrives on the frame thread during a frame
/// step, never inside the call that caused it, so handlers may set flags, log or load again.
/// </summary>
public interface IPrimaryAdNetwork
{
    bool IsInitialized { get; }

    IUserConsentPartner ConsentPartner { get; }

    IPrivacyStatusPartner PrivacyPartner { get; }

    /// <summary>Starts the network once; later calls only report again.</summary>
    void Initialize(Action<AdInitStatus>? onComplete);

    /// <summary>The anchored adaptive banner size for the current orientation; <see cref="AdSize.FullWidth"/> takes the screen's width.</summary>
    AdSize AnchoredAdaptiveBannerSize(int width);

    /// <summary>A banner view that shows nothing until it has loaded.</summary>
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>Loads an interstitial; the callback gets the ad or the error, never both.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    INativeAdLoader CreateNativeLoader(string unitId);
}
