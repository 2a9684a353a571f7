using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

// The unlock flow: the button's preloaded primary ad first, a prepared fallback video second, else
// the no-network panel. The flow's callbacks only set its state; the frame step finishes the flow.
public sealed partial class RX00_HintImageManger
{
    public string pendingCsvFileName = "";
    public int pendingHintCt = -1;
    public string[]? pendingHintData;
    public SceneObject? pendingButton;
    public int pendingButtonIndex = -1;
    public int pendingSkipCondition;

    private RewardedAdFlow? _flow;

    // Set from the tap until the flow has ended, the loading panel's slide-in included.
    private bool _seeking;

    /// <summary>An ad flow is under way (from the tap to its end) and the board polls for its end.</summary>
    public bool isStartReward => _seeking || Flow.IsRunning;

    /// <summary>The fallback network reports a rewarded video ready.</summary>
    public bool isRewardLoaded => rewardUtility?.IsPrepared() == true;

    /// <summary>The running flow's fallback video has started.</summary>
    public bool adfuriIsPlaying => Flow.FallbackStarted;

    /// <summary>The running flow's fallback video has played to its end.</summary>
    public bool adfuriIsFinished => Flow.FallbackFinished;

    public IFallbackAdUtility? rewardUtility => Flow.Fallback;

    private RewardedAdFlow Flow => _flow ??= new RewardedAdFlow(Engine, "hint board", RewardedAdWaits.ForPreparedOnly);

    private AdNetworks? Networks => AdNetworks.Find(Engine);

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
            Flow.StartFallback();
        }
    }

    protected override void Update()
    {
        if (!Flow.IsRunning)
        {
            return;
        }
        switch (Flow.Poll())
        {
            case RewardedAdOutcome.Watched:
                CompleteFlow(earned: true);
                break;
            case RewardedAdOutcome.ClosedEarly:
                CompleteFlow(earned: false);
                break;
            case RewardedAdOutcome.NoAd:
                EndWithNotice();
                break;
        }
    }

    private void StartAdFlow(string file, string[] row, SceneObject button, int index)
    {
        // A second tap while a flow is under way would start another over it.
        if (isStartReward)
        {
            return;
        }
        Sound?.Play(SoundEffects.decisionAudio);
        _seeking = true;
        nowLoadingPanel.SetActive(true);
        Engine.Tweens.LocalMoveY(nowLoadingPanel, 0f, LoadingPanelSlide).OnComplete(() => SeekAd(file, row, button, index));
    }

    private void SeekAd(string file, string[] row, SceneObject button, int index)
    {
        _seeking = false;
        var stage = Stage;
        var condition = HintCsv.SkipCondition(skipHints, stage);
        if (!MayUnlock(index, condition))
        {
            // The panel would otherwise stay over the menu for good.
            SlideLoadingPanelAway();
            return;
        }
        if (rewardUtility is null)
        {
            SetUpFallback();
        }
        Pend(file, stage, row, button, index, condition);
        Flow.Start(index < rewardedAds.Count ? rewardedAds[index] : null);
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
    }

    private void CompleteFlow(bool earned)
    {
        DropShownAd(reload: false);
        if (pendingButton is { } button && pendingHintData is { } row)
        {
            Unlock(pendingCsvFileName, pendingHintCt, row, button, pendingButtonIndex, pendingSkipCondition);
        }
        if (earned)
        {
            HintCoins.Earn(Engine.Store);
        }
        ClearPending();
        rewardUtility?.Load();
    }

    /// <summary>No network delivered (none loaded, one failed to show or to play): the panel goes, the music comes back, and the player is told.</summary>
    private void EndWithNotice()
    {
        DropShownAd(reload: true);
        ClearPending();
        BackgroundMusic.Resume();
        HintImageInterneNG.SetActive(true);
        SlideLoadingPanelAway();
    }

    // A slot whose ad was shown (or failed to show) holds a used ad: it is destroyed, and loaded afresh where the unlock does not.
    private void DropShownAd(bool reload)
    {
        var slot = pendingButtonIndex;
        if (slot >= 0 && slot < rewardedAds.Count && rewardedAds[slot] is { } used && !used.CanShowAd())
        {
            used.Destroy();
            rewardedAds[slot] = null;
            if (reload)
            {
                LoadPrimary(slot);
            }
        }
    }

    private void ClearPending()
    {
        pendingCsvFileName = "";
        pendingHintCt = -1;
        pendingHintData = null;
        pendingButton = null;
        pendingButtonIndex = -1;
        pendingSkipCondition = 0;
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
        primary.LoadRewarded(units.RewardedAdId, AdConsent.Request(Engine.Store), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Engine.Log.Warning($"hint board: rewarded ad for slot {slot} failed to load: {error?.Message}");
                return;
            }
            while (rewardedAds.Count <= slot)
            {
                rewardedAds.Add(null);
            }
            // The ad on screen is left to close: destroyed, it would end without a word and the flow would wait for good.
            if (rewardedAds[slot] is { } replaced && replaced != ad && replaced != Flow.OnScreen)
            {
                replaced.Destroy();
            }
            rewardedAds[slot] = ad;
        });
    }

    private void SetUpFallback()
    {
        if (Networks is { } networks && networks.Fallback.FindUtility(networks.Release.Fallback.RewardedVideoNode) is { } utility)
        {
            Flow.TakeFallback(utility);
        }
    }
}
