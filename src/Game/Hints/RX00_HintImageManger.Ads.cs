using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

// The unlock flow: a primary ad of the button's slot first, the fallback video second, else the
// no-network panel. Ad callbacks only set flags; the frame step finishes the flow.
public sealed partial class RX00_HintImageManger
{
    public bool isStartReward;
    public string pendingCsvFileName = "";
    public int pendingHintCt = -1;
    public string[]? pendingHintData;
    public SceneObject? pendingButton;
    public int pendingButtonIndex = -1;
    public int pendingSkipCondition;
    public bool isAdfurikunClosed;
    public bool isAdMobClosed;
    public bool isRewardLoaded;
    public bool adfuriIsPlaying;
    public bool adfuriIsFinished;

    /// <summary>The running flow's ad paid out (primary) or played to its end (fallback), which earns a coin.</summary>
    public bool isRewardEarned;
    public IFallbackAdUtility? rewardUtility;

    private IRewardedAd? _onScreen;

    private AdNetworks? Networks => AdNetworks.Find(Engine);

    private IFallbackAdUtility? Fallback => rewardUtility;

    public void AdfurikunReLoad() => rewardUtility?.Load();

    public void AdfurikunShow()
    {
        if (rewardUtility is null)
        {
            SetUpFallback();
            rewardUtility?.Load();
        }
        if (rewardUtility is { } utility && utility.IsPrepared())
        {
            BackgroundMusic.Pause();
            utility.Play();
        }
    }

    protected override void Update()
    {
        if (!isStartReward)
        {
            return;
        }
        if (isAdMobClosed)
        {
            isAdMobClosed = false;
            CompleteFlow();
        }
        else if (isAdfurikunClosed)
        {
            isAdfurikunClosed = false;
            CompleteFlow();
        }
        else if (adfuriIsPlaying && adfuriIsFinished)
        {
            CompleteFlow();
        }
    }

    private void StartAdFlow(string file, string[] row, SceneObject button, int index)
    {
        Sound?.Play(SoundEffects.decisionAudio);
        nowLoadingPanel.SetActive(true);
        Engine.Tweens.LocalMoveY(nowLoadingPanel, 0f, LoadingPanelSlide).OnComplete(() => SeekAd(file, row, button, index));
    }

    private void SeekAd(string file, string[] row, SceneObject button, int index)
    {
        isStartReward = true;
        var stage = Stage;
        var condition = HintCsv.SkipCondition(skipHints, stage);
        if (!MayUnlock(index, condition))
        {
            // The panel would otherwise stay over the menu for good.
            EndWithoutAd();
            return;
        }
        if (rewardUtility is null)
        {
            SetUpFallback();
        }
        else
        {
            isRewardLoaded = rewardUtility.IsPrepared();
        }
        if (index < rewardedAds.Count && rewardedAds[index] is { } ad && ad.CanShowAd())
        {
            Pend(file, stage, row, button, index, condition);
            _onScreen = ad;
            ad.Show(_ =>
            {
                isRewardEarned = true;
                isAdMobClosed = true;
            });
        }
        else if (isRewardLoaded)
        {
            Pend(file, stage, row, button, index, condition);
            AdfurikunShow();
        }
        else
        {
            rewardUtility?.Load();
            HintImageInterneNG.SetActive(true);
            isStartReward = false;
        }
    }

    private bool MayUnlock(int index, int condition) => condition switch
    {
        2 => index != 2 || (Watched(0) && Watched(1)),
        1 => true,
        _ => index == 0 || Watched(index - 1),
    };

    private void Pend(string file, int stage, string[] row, SceneObject button, int index, int condition)
    {
        pendingCsvFileName = file;
        pendingHintCt = stage;
        pendingHintData = row;
        pendingButton = button;
        pendingButtonIndex = index;
        pendingSkipCondition = condition;
        // A close or finish left over from the flow before would end this one before its ad is seen.
        ClearEndFlags();
        isStartReward = true;
    }

    private void CompleteFlow()
    {
        if (_onScreen is { } shown && !rewardedAds.Contains(shown))
        {
            shown.Destroy();
        }
        _onScreen = null;
        if (pendingButton is { } button && pendingHintData is { } row)
        {
            Unlock(pendingCsvFileName, pendingHintCt, row, button, pendingButtonIndex, pendingSkipCondition);
        }
        if (isRewardEarned)
        {
            HintCoins.Earn(Engine.Store);
        }
        pendingCsvFileName = "";
        pendingHintCt = -1;
        pendingHintData = null;
        pendingButton = null;
        pendingButtonIndex = -1;
        pendingSkipCondition = 0;
        isStartReward = false;
        ClearEndFlags();
    }

    private void ClearEndFlags()
    {
        isAdMobClosed = false;
        isAdfurikunClosed = false;
        adfuriIsPlaying = false;
        adfuriIsFinished = false;
        isRewardEarned = false;
    }

    private void Unlock(string file, int stage, string[] row, SceneObject button, int index, int condition)
    {
        SlideLoadingPanelAway();
        MarkWatched(file, stage, row, button, index, condition);
        LoadPrimary(index);
    }

    /// <summary>Stores the watched mark and opens the board as the stage's order allows.</summary>
    private void MarkWatched(string file, int stage, string[] row, SceneObject button, int index, int condition)
    {
        adWatched[WatchedKey(file, stage)] = true;
        Engine.Store.SetInt(SaveKeys.HintAdWatched(file, stage), 1);
        Engine.Store.Save();
        // A hint paid with coins may be one the stage's order has not opened yet.
        SetEnabled(button, true);
        SetMark(button, false);
        SetLook(button, HintLook.AfterWatching);
        Bind(button, () => OpenDetailPanel(row));
        switch (condition)
        {
            case 1:
                if (Watched(0))
                {
                    Open(0, HintLook.AfterWatching);
                    OpenByMark(1);
                    OpenByMark(2);
                }
                break;
            case 2:
                OpenByMark(1);
                if (Watched(0) && Watched(1))
                {
                    Open(2, index == 2 ? HintLook.AfterWatching : HintLook.BeforeWatching);
                }
                break;
            default:
                if (index < 2)
                {
                    Open(index + 1, HintLook.BeforeWatching);
                }
                break;
        }
    }

    private void EndWithoutAd()
    {
        isStartReward = false;
        SlideLoadingPanelAway();
    }

    private void SlideLoadingPanelAway() =>
        Engine.Tweens.LocalMoveY(nowLoadingPanel, LoadingPanelAway, LoadingPanelSlide).OnComplete(() => nowLoadingPanel.SetActive(false));

    private void CloseNoNetworkPanel()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        HintImageInterneNG.SetActive(false);
        SlideLoadingPanelAway();
    }

    private void LoadPrimary(int slot)
    {
        if (Networks?.Primary is not { } primary || AdUnitIdManager.Instance is not { } units)
        {
            return;
        }
        primary.LoadRewarded(units.RewardedAdId, AdRequest.Plain, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Engine.Log.Warning($"hint board: rewarded ad for slot {slot} failed to load: {error?.Message}");
                return;
            }
            ad.FullScreenContentClosed += () => isAdMobClosed = true;
            while (rewardedAds.Count <= slot)
            {
                rewardedAds.Add(null);
            }
            // The ad on screen is left to close: destroyed, it would end without a word and the flow would wait for good.
            if (rewardedAds[slot] is { } replaced && replaced != ad && replaced != _onScreen)
            {
                replaced.Destroy();
            }
            rewardedAds[slot] = ad;
        });
    }

    private void SetUpFallback()
    {
        if (Networks is not { } networks || networks.Fallback.FindUtility(networks.Release.Fallback.RewardedVideoNode) is not { } utility)
        {
            return;
        }
        rewardUtility = utility;
        utility.PrepareSuccess = (_, _) => isRewardLoaded = true;
        utility.PrepareFailure = (appId, code, message, errors) =>
        {
            Engine.Log.Error($"hint board: fallback video not prepared: appId={appId}, errorCode={code}, errorMessage={message}");
            FallbackLog.NetworkErrors(Engine.Log, errors);
        };
        utility.StartPlaying = (_, _) =>
        {
            adfuriIsPlaying = true;
            adfuriIsFinished = false;
        };
        utility.FinishPlaying = (_, _) =>
        {
            adfuriIsFinished = true;
            isRewardEarned = true;
        };
        utility.FailedPlaying = (appId, key, errors) =>
        {
            Engine.Log.Error($"hint board: fallback video failed: appId={appId}, adNetworkKey={key}");
            FallbackLog.NetworkErrors(Engine.Log, errors);
        };
        utility.Closed = (_, _) =>
        {
            isAdfurikunClosed = true;
            adfuriIsFinished = true;
            utility.Load();
            BackgroundMusic.Resume();
        };
    }
}
