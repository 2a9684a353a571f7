using EscapeHall.Game.Ads;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Game.Hints;

// Row unlocks: a fresh primary rewarded ad first, the fallback network's video once per flow when
// the primary cannot deliver. The flow's callbacks only set its state; the frame step acts on it.
public sealed partial class RX00_HintCameraObject
{
    public const float PanelSlideTime = 0.6f;

    /// <summary>The loading panel's local height when it is out of sight.</summary>
    public const float PanelAwayY = -1571f;

    /// <summary>The camera's primary rewarded ad, requested when the camera starts and after each flow; a flow asks for its own.</summary>
    public IRewardedAd? rewardedAd;
    public int rowNumber;

    private RewardedAdFlow? _flow;
    private bool _sliding;

    /// <summary>A row-unlock flow is under way, from the tap to its end.</summary>
    public bool isStartCameraReward => _sliding || Flow.IsRunning;

    public IFallbackAdUtility? rewardUtility => Flow.Fallback;

    private RewardedAdFlow Flow => _flow ??= new RewardedAdFlow(Engine, "camera", RewardedAdWaits.ForFallback);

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
        if (isStartCameraReward)
        {
            return;
        }
        _sliding = true;
        BackgroundMusic.Pause();
        NowLoadingCameraPanel.SetActive(true);
        Engine.Tweens.LocalMoveY(NowLoadingCameraPanel, 0f, PanelSlideTime).OnComplete(() =>
        {
            _sliding = false;
            TakeFallbackHandlers();
            DropPreloaded();
            var networks = AdNetworks.Find(Engine);
            Flow.StartLoading(AdUnitIdManager.Instance is null ? null : networks?.Primary, AdUnitIdManager.Instance?.RewardedAdId ?? "", AdConsent.Request(Engine.Store));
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
        if (!Flow.IsRunning)
        {
            return;
        }
        switch (Flow.Poll())
        {
            case RewardedAdOutcome.Watched:
                CompleteFlow(unlock: true, earned: true);
                break;
            case RewardedAdOutcome.ClosedEarly:
                CompleteFlow(unlock: true, earned: false);
                break;
            case RewardedAdOutcome.NoAd:
                // Neither network delivers: end the flow instead of leaving the loading panel up for ever.
                InternetNG.SetActive(true);
                CompleteFlow(unlock: false, earned: false);
                break;
        }
    }

    private void CompleteFlow(bool unlock, bool earned)
    {
        if (unlock)
        {
            ShowCameraRowOpen(rowNumber);
        }
        if (earned)
        {
            HintCoins.Earn(Engine.Store);
        }
        BackgroundMusic.Resume();
        Engine.Tweens.LocalMoveY(NowLoadingCameraPanel, PanelAwayY, PanelSlideTime)
            .OnComplete(() => NowLoadingCameraPanel.SetActive(false));
        RequestRewardedAd();
    }

    private void DropPreloaded()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
    }

    private void RequestRewardedAd()
    {
        DropPreloaded();
        if (AdNetworks.Find(Engine) is not { } networks || AdUnitIdManager.Instance is not { } units)
        {
            return;
        }
        networks.Primary.LoadRewarded(units.RewardedAdId, AdConsent.Request(Engine.Store), (ad, error) =>
        {
            if (IsDestroyed || Flow.IsRunning || _sliding || rewardedAd is not null)
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || error is not null)
            {
                Engine.Log.Warning("Camera rewarded ad failed to load: " + (error?.Message ?? ""));
                return;
            }
            rewardedAd = ad;
        });
    }

    // The text hints set their own handlers whenever the menu opens, so the camera sets its own at every flow.
    private void TakeFallbackHandlers()
    {
        if (AdNetworks.Find(Engine) is { } networks
            && networks.Fallback.FindUtility(networks.Release.Fallback.RewardedVideoNode) is { } utility)
        {
            Flow.TakeFallback(utility);
        }
    }
}
