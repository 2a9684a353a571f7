using System.Globalization;
using EscapeHall.Game.Ads;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Game.Hints;

// Row unlocks: the camera's own primary rewarded ad first, the fallback network's video once per
// flow when the primary cannot deliver. Ad callbacks only set flags; the frame step acts on them.
public sealed partial class RX00_HintCameraObject
{
    public const float PanelSlideTime = 0.6f;

    /// <summary>The loading panel's local height when it is out of sight.</summary>
    public const float PanelAwayY = -1571f;

    public IRewardedAd? rewardedAd;
    public bool adMobLoadFailed;
    public bool isAdMobClosed;
    public IFallbackAdUtility? rewardUtility;
    public bool adfuriLoaded;
    public bool adfuriClosed;
    public bool adfuriFailed;
    public int rowNumber;
    public bool isStartCameraReward;
    public bool adfuriRequested;

    /// <summary>The running flow's ad paid out (primary) or played to its end (fallback), which earns a coin.</summary>
    public bool isRewardEarned;

    // Answers to a request that a later one replaced are dropped.
    private int _adRequest;

    /// <summary>A tap on row r's unlock control.</summary>
    public void Color_AdHint_Btn(int intHintOrAnser)
    {
        Sound?.Play(SoundEffects.decisionAudio);
        rowNumber = intHintOrAnser;
        LoadReward();
    }

    /// <summary>Slides the loading panel in and then starts looking for an ad.</summary>
    public void LoadReward()
    {
        BackgroundMusic.Pause();
        NowLoadingCameraPanel.SetActive(true);
        Engine.Tweens.LocalMoveY(NowLoadingCameraPanel, 0f, PanelSlideTime).OnComplete(() =>
        {
            TakeFallbackHandlers();
            isStartCameraReward = true;
            adfuriRequested = false;
            adMobLoadFailed = false;
            adfuriFailed = false;
            isRewardEarned = false;
            RequestRewardedAd();
        });
    }

    public void ShowReward()
    {
        if (rewardUtility is { } utility && utility.IsPrepared())
        {
            utility.Play();
        }
    }

    public void SetRowNumber(int introwNum) => rowNumber = introwNum;

    protected override void Update()
    {
        if (!isStartCameraReward)
        {
            return;
        }
        if (isAdMobClosed || adfuriClosed)
        {
            CompleteFlow(unlock: true);
        }
        else if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ad.Show(reward =>
            {
                isRewardEarned = true;
                Engine.Log.Info($"Camera rewarded ad paid {reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}");
            });
        }
        else if (adMobLoadFailed && rewardUtility is not null && !adfuriRequested)
        {
            adfuriRequested = true;
            rewardUtility.Load();
        }
        else if (adfuriLoaded)
        {
            rewardUtility?.Play();
            adfuriLoaded = false;
        }
        else if (adMobLoadFailed && (rewardUtility is null || adfuriFailed))
        {
            // Neither network delivers: end the flow instead of leaving the loading panel up for ever.
            InternetNG.SetActive(true);
            CompleteFlow(unlock: false);
        }
    }

    private void CompleteFlow(bool unlock)
    {
        if (unlock)
        {
            ShowCameraRowOpen(rowNumber);
        }
        if (isRewardEarned)
        {
            HintCoins.Earn(Engine.Store);
        }
        isRewardEarned = false;
        BackgroundMusic.Resume();
        Engine.Tweens.LocalMoveY(NowLoadingCameraPanel, PanelAwayY, PanelSlideTime)
            .OnComplete(() => NowLoadingCameraPanel.SetActive(false));
        isStartCameraReward = false;
        adfuriRequested = false;
        adfuriLoaded = false;
        adfuriClosed = false;
        adfuriFailed = false;
        adMobLoadFailed = false;
        isAdMobClosed = false;
        RequestRewardedAd();
    }

    private void RequestRewardedAd()
    {
        var request = ++_adRequest;
        rewardedAd?.Destroy();
        rewardedAd = null;
        if (AdNetworks.Find(Engine) is not { } networks || AdUnitIdManager.Instance is not { } units)
        {
            adMobLoadFailed = true;
            return;
        }
        networks.Primary.LoadRewarded(units.RewardedAdId, AdRequest.Plain, (ad, error) =>
        {
            if (request != _adRequest || IsDestroyed)
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || error is not null)
            {
                Engine.Log.Warning("Camera rewarded ad failed to load: " + (error?.Message ?? ""));
                adMobLoadFailed = true;
                return;
            }
            rewardedAd = ad;
            ad.FullScreenContentClosed += () => isAdMobClosed = true;
            ad.FullScreenContentFailed += e =>
            {
                Engine.Log.Error("Camera rewarded ad failed to show: " + e.Message);
                adMobLoadFailed = true;
            };
        });
    }

    // The text hints set their own handlers whenever the menu opens, so the camera sets its own at every flow.
    private void TakeFallbackHandlers()
    {
        if (AdNetworks.Find(Engine) is not { } networks
            || networks.Fallback.FindUtility(networks.Release.Fallback.RewardedVideoNode) is not { } utility)
        {
            return;
        }
        rewardUtility = utility;
        utility.PrepareSuccess = (_, _) => adfuriLoaded = true;
        utility.PrepareFailure = (appId, code, message, errors) =>
        {
            FallbackLog.PrepareFailure(Engine.Log, $"{appId}: camera video failed to prepare {code.ToString(CultureInfo.InvariantCulture)} {message}", utility, appId, code, message, errors);
            adfuriFailed = true;
        };
        utility.StartPlaying = (appId, key) => Engine.Log.Info($"{appId}: camera video started ({key})");
        utility.FinishPlaying = (appId, key) =>
        {
            isRewardEarned = true;
            Engine.Log.Info($"{appId}: camera video finished ({key})");
        };
        utility.FailedPlaying = (appId, key, errors) =>
        {
            FallbackLog.FailedPlaying(Engine.Log, utility, appId, key, errors);
            adfuriFailed = true;
        };
        utility.Closed = (_, _) => adfuriClosed = true;
    }
}
