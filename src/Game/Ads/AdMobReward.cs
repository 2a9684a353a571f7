/*
 * Each format takes the same path: a load method drops the ad it holds, asks the primary network
 * with a unit id and a consent request, and the answer stores the new ad and hooks its events.
 * Interstitial and app-open ads reload from those events, while a rewarded channel waits for a
 * caller to ask again. Its reload gate shuts when a load starts and opens on payment, on failure
 * or when a show finds no ready ad. Callers read the outcome from flags and reset them through the
 * setters.
 */
using EscapeHall.Game.Util;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// The broker of the primary network's full-screen ads: it starts the network once, keeps one
/// interstitial and one app-open ad loaded, and offers two rewarded channels (a general one, which
/// also pays the camera, and one for hints) whose state callers poll. The network's callbacks only
/// set flags, log or start a new load. Kept across scenes; a later copy removes itself.
/// </summary>
public sealed class AdMobReward : Controller, IFullScreenAds
{
    /// <summary>
    /// One value per thread: a thread that has not yet looked the controller up starts from null,
    /// and the Instance getter passes the field by reference so that the lookup can fill it.
    /// </summary>
    [ThreadStatic]
    private static AdMobReward? instance;

    public SceneObject? NetCheckCanvas;

    private bool _isNowLoadingManager;
    /// <summary>
    /// Gate of the general channel. It starts true so that the first LoadRewardedAd goes through;
    /// while it is false, further calls return without touching the ad that is loading or ready.
    /// </summary>
    private bool isRewardReload = true;
    private IRewardedAd? rewardedAd;
    private bool isRewardReloadHint = true;
    /// <summary>
    /// Shared by both rewarded channels and raised by a failed load as well as a failed show, so it
    /// does not tell which channel failed. Only setRewardFail lowers it.
    /// </summary>
    private bool isRewardFail;
    private IRewardedAd? rewardedAdHint;
    /// <summary>
    /// Raised by the hint ad's paid event or reward callback, not by its close event, which is only
    /// logged.
    /// </summary>
    private bool isHintAdClose;
    /// <summary>
    /// Raised by the general ad's paid event, whichever method showed the ad, and by the reward
    /// callback of ShowRewardedCameraAd.
    /// </summary>
    private bool isCameraAdClose;
    private IInterstitialAd? interstitialAd;
    private IAppOpenAd? appOpenAd;
    private AdNetworks? _networks;

    public static AdMobReward? Instance => ManagerInstance.Find(ref instance, nameof(AdMobReward));

    /// <summary>Written by the game scene on iOS while a menu is open; the broker itself never reads it.</summary>
    public bool isNowLoadingManager
    {
        get => _isNowLoadingManager;
        set => _isNowLoadingManager = value;
    }

    public IRewardedAd? RewardedAd => rewardedAd;

    public IRewardedAd? RewardedAdHint => rewardedAdHint;

    public IInterstitialAd? InterstitialAd => interstitialAd;

    public IAppOpenAd? AppOpenAd => appOpenAd;

    // Looked up when first needed: the game scene may ask for ads before this controller has started.
    private IPrimaryAdNetwork? Primary => (_networks ??= AdNetworks.Find(Engine))?.Primary;

    private static AdUnitIdManager? Units => AdUnitIdManager.Instance;

    public void readAd()
    {
        SetWorldCamera();
        if (Engine.Device.Platform != RuntimePlatform.Desktop)
        {
            LoadInterstitialAd();
        }
    }

    /// <summary>Every canvas here draws on the one design canvas, so the net-check panel needs no camera of its own.</summary>
    public void SetWorldCamera()
    {
    }

    /// <summary>
    /// Runs again after each close and each failed show, so a replacement is requested as soon as
    /// an ad is used up. A failed load is only logged: the field stays null until someone calls
    /// this method again.
    /// </summary>
    public void LoadInterstitialAd()
    {
        // The old ad goes before the new one is requested, so until the answer arrives ShowAd
        // finds nothing and only logs.
        interstitialAd?.Destroy();
        interstitialAd = null;
        if (Primary is not { } primary || Units is not { } units)
        {
            return;
        }
        primary.LoadInterstitial(units.InterstitialAdId, AdConsent.Request(Engine.Store), (ad, error) =>
        {
            // A missing ad counts as a failure even without an error, which is why the message is
            // read null-safely.
            if (ad is null || error is not null)
            {
                Engine.Log.Error("interstitial ad failed to load an ad with error : " + (error?.Message ?? ""));
                return;
            }
            Engine.Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitialAd = ad;
            Subscribe(ad, "Interstitial", onClosed: LoadInterstitialAd, onFailed: e =>
            {
                Engine.Log.Error("Interstitial ad failed to open full screen content with error : " + e.Message);
                LoadInterstitialAd();
            });
        });
    }

    public void ShowAd()
    {
        // A stored ad is not enough: it must also report that it can still be shown.
        if (interstitialAd is { } ad && ad.CanShowAd())
        {
            ad.Show();
        }
        else
        {
            Engine.Log.Error("Interstitial ad is not ready yet.");
        }
    }

    public void LoadAppOpenAd()
    {
        // As with the interstitial, the held ad is given up first, even if the network or the unit
        // ids then turn out to be absent.
        appOpenAd?.Destroy();
        appOpenAd = null;
        if (Primary is not { } primary || Units is not { } units)
        {
            return;
        }
        primary.LoadAppOpen(units.AppOpenAdId, AdConsent.Request(Engine.Store), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Engine.Log.Error("App open ad failed to load an ad with error : " + (error?.Message ?? ""));
                return;
            }
            Engine.Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
            appOpenAd = ad;
            // A failed show is not replaced: only a close loads the next one.
            Subscribe(ad, "App open", onClosed: LoadAppOpenAd, onFailed: e =>
                Engine.Log.Error("App open ad failed to open full screen content with error : " + e.Message));
        });
    }

    public void ShowAppOpenAd()
    {
        if (appOpenAd is { } ad && ad.CanShowAd())
        {
            ad.Show();
        }
        else
        {
            Engine.Log.Error("App open ad is not ready yet.");
        }
    }

    /// <summary>
    /// Asks for a new general ad only when the gate is open. For example, a first call shuts the
    /// gate and loads, a second call before payment returns at once, and after the paid event a
    /// third call destroys the used ad and loads the next.
    /// </summary>
    public void LoadRewardedAd()
    {
        if (!isRewardReload)
        {
            return;
        }
        // Must come before LoadRewarded, which calls the failure handler at once when there is no
        // network. Shutting the gate afterwards would undo the reopening and block later loads.
        isRewardReload = false;
        rewardedAd?.Destroy();
        rewardedAd = null;
        LoadRewarded(
            ad =>
            {
                // The gate stays shut after a successful load, so a repeated load call cannot
                // destroy an ad that is waiting to be shown.
                rewardedAd = ad;
                SubscribeRewarded(ad, paid: () =>
                {
                    isCameraAdClose = true;
                    isRewardReload = true;
                }, failed: () =>
                {
                    isRewardReload = true;
                    isRewardFail = true;
                });
            },
            () =>
            {
                isRewardReload = true;
                isRewardFail = true;
            });
    }

    /// <summary>
    /// Same steps as LoadRewardedAd with its own gate, ad and result flag. Both channels request
    /// the same rewarded unit id, so they differ only in this state.
    /// </summary>
    public void LoadRewardedHintAd()
    {
        if (!isRewardReloadHint)
        {
            return;
        }
        isRewardReloadHint = false;
        rewardedAdHint?.Destroy();
        rewardedAdHint = null;
        LoadRewarded(
            ad =>
            {
                rewardedAdHint = ad;
                SubscribeRewarded(ad, paid: () =>
                {
                    isHintAdClose = true;
                    isRewardReloadHint = true;
                }, failed: () =>
                {
                    isRewardReloadHint = true;
                    isRewardFail = true;
                });
            },
            () =>
            {
                isRewardReloadHint = true;
                isRewardFail = true;
            });
    }

    public bool isRwardLoaded() => rewardedAd is { } ad && ad.CanShowAd();

    public bool isRwardLoadedHint() => rewardedAdHint is { } ad && ad.CanShowAd();

    /// <summary>
    /// The reward callback only logs here; the result flag and the gate for this show change
    /// through the paid or failed handler hooked up at load time.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ad.Show(reward => Engine.Log.Info($"Rewarded ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}."));
        }
        else
        {
            // Nothing is loaded here: the open gate only allows the caller's next LoadRewardedAd
            // to start.
            isRewardReload = true;
        }
    }

    public void ShowRewardedAdHint()
    {
        if (rewardedAdHint is { } ad && ad.CanShowAd())
        {
            // The reward callback and the paid event raise the same two flags, so the caller sees
            // the result whichever of them comes first.
            ad.Show(_ =>
            {
                isHintAdClose = true;
                isRewardReloadHint = true;
            });
        }
        else
        {
            isRewardReloadHint = true;
        }
    }

    /// <summary>
    /// Shows the general channel's ad, not one of its own, so the caller prepares it with
    /// LoadRewardedAd and checks it with isRwardLoaded.
    /// </summary>
    public void ShowRewardedCameraAd()
    {
        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ad.Show(_ =>
            {
                isCameraAdClose = true;
                isRewardReload = true;
            });
        }
        else
        {
            isRewardReload = true;
        }
    }

    /// <summary>
    /// Reading does not reset the flag; a caller that polls it must lower it with setRewardFail
    /// before the next attempt.
    /// </summary>
    public bool getRewardFail() => isRewardFail;

    public void setRewardFail(bool isfaile) => isRewardFail = isfaile;

    public bool getIsHintClose() => isHintAdClose;

    public void setisHintAdClose(bool ishintclose) => isHintAdClose = ishintclose;

    public bool getIsCameraClose() => isCameraAdClose;

    public void setisCameraAdClose(bool ishintclose) => isCameraAdClose = ishintclose;

    public void OpenNetcheck() => NetCheckCanvas?.SetActive(true);

    public void CloseNetcheck() => NetCheckCanvas?.SetActive(false);

    protected override void Awake()
    {
        // Only another living instance makes this copy give way. A reference to a destroyed one is
        // simply replaced.
        if (ManagerInstance.IsAlive(instance) && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Engine.Scenes.KeepAcrossScenes(Owner);
    }

    protected override void Start()
    {
        _networks = AdNetworks.Find(Engine);
        if (_networks is null)
        {
            Engine.Log.Warning("AdMobReward: no ad networks in this host; full-screen ads stay off");
            return;
        }
        // The flags go out before Initialize, the same order that GoogleMobileAdsBanner keeps in
        // its Awake; a change here belongs there too.
        MediationConsent.Send(_networks);
        _networks.Primary.Initialize(null);
    }

    /// <summary>
    /// Reports back through one of two handlers: failed at once without a network or unit ids,
    /// failed later on an error or a missing ad, otherwise loaded. Both callers rely on failed to
    /// reopen the gate they have just shut.
    /// </summary>
    private void LoadRewarded(Action<IRewardedAd> loaded, Action failed)
    {
        if (Primary is not { } primary || Units is not { } units)
        {
            failed();
            return;
        }
        primary.LoadRewarded(units.RewardedAdId, AdConsent.Request(Engine.Store), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Engine.Log.Error("Rewarded ad failed to load an ad with error : " + (error?.Message ?? ""));
                failed();
                return;
            }
            Engine.Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
            loaded(ad);
        });
    }

    /// <summary>
    /// Only payment and a failed show reach the caller's handlers. The other events, closing
    /// included, are logged and change no state.
    /// </summary>
    private void SubscribeRewarded(IRewardedAd ad, Action paid, Action failed)
    {
        ad.Paid += value =>
        {
            // The amount is in millionths of the currency unit, so 2500 in the log stands for
            // 0.0025.
            Engine.Log.Info($"Rewarded ad paid {value.ValueMicros} {value.CurrencyCode}.");
            paid();
        };
        ad.ImpressionRecorded += () => Engine.Log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Engine.Log.Info("Rewarded ad was clicked.");
        ad.FullScreenContentOpened += () => Engine.Log.Info("Rewarded ad full screen content opened.");
        ad.FullScreenContentClosed += () => Engine.Log.Info("Rewarded ad full screen content closed.");
        ad.FullScreenContentFailed += error =>
        {
            Engine.Log.Error("Rewarded ad failed to open full screen content with error : " + error.Message);
            failed();
        };
    }

    private void Subscribe(IFullScreenAd ad, string kind, Action onClosed, Action<AdError> onFailed)
    {
        ad.Paid += value => Engine.Log.Info($"{kind} ad paid {value.ValueMicros} {value.CurrencyCode}.");
        ad.ImpressionRecorded += () => Engine.Log.Info($"{kind} ad recorded an impression.");
        ad.Clicked += () => Engine.Log.Info($"{kind} ad was clicked.");
        ad.FullScreenContentOpened += () => Engine.Log.Info($"{kind} ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Engine.Log.Info($"{kind} ad full screen content closed.");
            onClosed();
        };
        // Unlike the close event, a failure is not logged here, so the handler passed in has to
        // write its own line.
        ad.FullScreenContentFailed += onFailed;
    }
}
