using EscapeHall.Game.Util;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// Holds the primary network's unit ids, one per format and platform, and hands out the one for the
/// platform the game runs on: iOS takes the iOS ids, every other platform the Android ones. Kept
/// across scenes; a later copy removes itself.
/// </summary>
public sealed class AdUnitIdManager : Controller
{
    [ThreadStatic]
    private static AdUnitIdManager? _instance;

    public string rewardedAdId_iOS = "";
    public string bannerAdId_iOS = "";
    public string appOpenAdId_iOS = "";
    public string interstitialAdId_iOS = "";
    public string rewardedAdId_Android = "";
    public string bannerAdId_Android = "";
    public string appOpenAdId_Android = "";
    public string interstitialAdId_Android = "";

    public static AdUnitIdManager? Instance => ManagerInstance.Find(ref _instance, nameof(AdUnitIdManager));

    public string RewardedAdId => OnIos ? rewardedAdId_iOS : rewardedAdId_Android;

    public string BannerAdId => OnIos ? bannerAdId_iOS : bannerAdId_Android;

    public string AppOpenAdId => OnIos ? appOpenAdId_iOS : appOpenAdId_Android;

    public string InterstitialAdId => OnIos ? interstitialAdId_iOS : interstitialAdId_Android;

    private bool OnIos => Engine.Device.Platform == RuntimePlatform.IPhone;

    protected override void Awake()
    {
        if (ManagerInstance.IsAlive(_instance) && _instance != this)
        {
            Owner.Destroy();
            return;
        }
        _instance = this;
        Engine.Scenes.KeepAcrossScenes(Owner);
        // The ids are the release's; a host without ad networks still gets the release defaults.
        var units = (AdNetworks.Find(Engine)?.Release ?? new AdReleaseSettings()).PrimaryUnits;
        rewardedAdId_iOS = units.RewardedIos;
        bannerAdId_iOS = units.BannerIos;
        appOpenAdId_iOS = units.AppOpenIos;
        interstitialAdId_iOS = units.InterstitialIos;
        rewardedAdId_Android = units.RewardedAndroid;
        bannerAdId_Android = units.BannerAndroid;
        appOpenAdId_Android = units.AppOpenAndroid;
        interstitialAdId_Android = units.InterstitialAndroid;
    }
}
