using System.Globalization;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Ads;

/// <summary>
/// One rewarded-ad flow: the primary network's ad first, the fallback network's video second, and an
/// end with or without the reward, or with no ad at all. The networks' callbacks only set fields here;
/// the owner calls <see cref="Poll"/> from its frame step, which takes every step and reports the end
/// once. Every failure (a load, a show, a play) moves the flow on, so no flow waits for good.
/// </summary>
public sealed class RewardedAdFlow
{
    private readonly Engine _engine;
    private readonly string _who;
    private readonly RewardedAdWaits _waits;
    private readonly Func<string, int, string, string>? _prepareHeadline;

    private IRewardedAd? _primary;
    private bool _primaryFailed;
    private bool _primaryClosed;
    private bool _fallbackAsked;
    private bool _fallbackPrepareFailed;
    private bool _fallbackStarted;
    private bool _fallbackFinished;
    private bool _fallbackPlayFailed;
    private bool _fallbackClosed;
    private bool _earned;

    // Answers to an earlier flow's requests are dropped.
    private int _generation;

    /// <param name="who">Names the owner in the log.</param>
    /// <param name="prepareHeadline">The first log line of a prepare failure (app id, code, message); a plain one when absent.</param>
    public RewardedAdFlow(Engine engine, string who, RewardedAdWaits waits, Func<string, int, string, string>? prepareHeadline = null)
    {
        _engine = engine;
        _who = who;
        _waits = waits;
        _prepareHeadline = prepareHeadline;
    }

    public RewardedAdStep Step { get; private set; }

    /// <summary>The flow is under way: its owner polls it.</summary>
    public bool IsRunning => Step is not RewardedAdStep.Idle;

    /// <summary>The fallback's video of the running flow has started.</summary>
    public bool FallbackStarted => _fallbackStarted;

    /// <summary>The fallback's video of the running flow has played to its end.</summary>
    public bool FallbackFinished => _fallbackFinished;

    /// <summary>The fallback unit whose handlers this flow set last, if any.</summary>
    public IFallbackAdUtility? Fallback { get; private set; }

    /// <summary>The fallback reported a prepared video at some time; never cleared.</summary>
    public bool FallbackEverPrepared { get; private set; }

    /// <summary>The fallback could not prepare a video since this was last cleared.</summary>
    public bool FallbackPrepareFailed => _fallbackPrepareFailed;

    /// <summary>The primary ad on screen, which a replacing load must leave to close.</summary>
    public IRewardedAd? OnScreen => Step == RewardedAdStep.ShowingPrimary ? _primary : null;

    private ILog Log => _engine.Log;

    /// <summary>Sets the fallback unit's six handlers to this flow's, replacing whoever set them before.</summary>
    public void TakeFallback(IFallbackAdUtility utility)
    {
        Fallback = utility;
        utility.PrepareSuccess = (_, _) => FallbackEverPrepared = true;
        utility.PrepareFailure = (appId, code, message, errors) =>
        {
            var headline = _prepareHeadline?.Invoke(appId, code, message)
                ?? $"{appId}: {_who} video failed to prepare {code.ToString(CultureInfo.InvariantCulture)} {message}";
            FallbackLog.PrepareFailure(Log, headline, utility, appId, code, message, errors);
            _fallbackPrepareFailed = true;
        };
        utility.StartPlaying = (appId, key) =>
        {
            Log.Info($"{appId}: {_who} video started ({key})");
            _fallbackStarted = true;
            _fallbackFinished = false;
        };
        utility.FinishPlaying = (appId, key) =>
        {
            Log.Info($"{appId}: {_who} video finished ({key})");
            _fallbackFinished = true;
            _earned = true;
        };
        utility.FailedPlaying = (appId, key, errors) =>
        {
            FallbackLog.FailedPlaying(Log, utility, appId, key, errors);
            _fallbackPlayFailed = true;
        };
        utility.Closed = (_, _) => _fallbackClosed = true;
    }

    /// <summary>Clears the prepare failure that <see cref="FallbackPrepareFailed"/> reports.</summary>
    public void ForgetPrepareFailure() => _fallbackPrepareFailed = false;

    /// <summary>Starts a flow with an ad already loaded (or none): shown if it can be, else the fallback.</summary>
    public void Start(IRewardedAd? loaded)
    {
        Begin();
        Watch(loaded);
        if (loaded is { } ad && ad.CanShowAd())
        {
            Show(ad);
        }
        else
        {
            TryFallback();
        }
    }

    /// <summary>Starts a flow that asks the primary network for a new ad and waits for its answer.</summary>
    public void StartLoading(IPrimaryAdNetwork? network, string unitId, AdRequest request)
    {
        Begin();
        if (network is null)
        {
            TryFallback();
            return;
        }
        Step = RewardedAdStep.SeekingPrimary;
        var generation = _generation;
        network.LoadRewarded(unitId, request, (ad, error) =>
        {
            if (generation != _generation)
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || error is not null)
            {
                Log.Warning($"{_who}: rewarded ad failed to load: {error?.Message}");
                _primaryFailed = true;
                return;
            }
            Watch(ad);
        });
    }

    /// <summary>Starts a flow on the fallback alone: its prepared video, else no ad.</summary>
    public void StartFallback()
    {
        Begin();
        TryFallback();
    }

    /// <summary>The frame step: takes the next step the callbacks allow; the end is reported once, then the flow is idle.</summary>
    public RewardedAdOutcome Poll()
    {
        switch (Step)
        {
            case RewardedAdStep.SeekingPrimary:
                if (_primaryFailed)
                {
                    TryFallback();
                }
                else if (_primary is { } ad && ad.CanShowAd())
                {
                    Show(ad);
                }
                break;
            case RewardedAdStep.ShowingPrimary:
                if (_primaryClosed)
                {
                    return End(_earned ? RewardedAdOutcome.Watched : RewardedAdOutcome.ClosedEarly);
                }
                if (_primaryFailed)
                {
                    TryFallback();
                }
                break;
            case RewardedAdStep.SeekingFallback:
                // Asked once already: a video prepared before the answer plays too, as a network need not report it twice.
                if (Fallback is { } utility && utility.IsPrepared())
                {
                    Play(utility);
                }
                else if (_fallbackPrepareFailed || Fallback is null)
                {
                    return End(RewardedAdOutcome.NoAd);
                }
                break;
            case RewardedAdStep.PlayingFallback:
                if (_fallbackClosed || (_fallbackStarted && _fallbackFinished))
                {
                    return End(_earned ? RewardedAdOutcome.Watched : RewardedAdOutcome.ClosedEarly);
                }
                if (_fallbackPlayFailed)
                {
                    return End(RewardedAdOutcome.NoAd);
                }
                break;
            case RewardedAdStep.NoAd:
                return End(RewardedAdOutcome.NoAd);
        }
        return RewardedAdOutcome.Pending;
    }

    private void Begin()
    {
        _generation++;
        _primary = null;
        _primaryFailed = false;
        _primaryClosed = false;
        _fallbackAsked = false;
        _fallbackPrepareFailed = false;
        _fallbackStarted = false;
        _fallbackFinished = false;
        _fallbackPlayFailed = false;
        _fallbackClosed = false;
        _earned = false;
    }

    private void Watch(IRewardedAd? ad)
    {
        if (ad is null)
        {
            return;
        }
        _primary = ad;
        var generation = _generation;
        ad.FullScreenContentClosed += () =>
        {
            if (generation == _generation && _primary == ad)
            {
                _primaryClosed = true;
            }
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error($"{_who}: rewarded ad failed to show: {error.Message}");
            if (generation == _generation && _primary == ad)
            {
                _primaryFailed = true;
            }
        };
    }

    private void Show(IRewardedAd ad)
    {
        Step = RewardedAdStep.ShowingPrimary;
        var generation = _generation;
        ad.Show(reward =>
        {
            Log.Info($"{_who}: rewarded ad paid {reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}");
            if (generation == _generation)
            {
                _earned = true;
            }
        });
    }

    /// <summary>
    /// Where the owner waits, the fallback is asked once and its video plays when it reports one
    /// prepared; otherwise only a video prepared already plays, and the fallback is asked for the next flow.
    /// </summary>
    private void TryFallback()
    {
        if (Fallback is not { } utility)
        {
            Step = RewardedAdStep.NoAd;
            return;
        }
        if (_waits == RewardedAdWaits.ForPreparedOnly && utility.IsPrepared())
        {
            Play(utility);
            return;
        }
        if (!_fallbackAsked)
        {
            _fallbackAsked = true;
            _fallbackPrepareFailed = false;
            utility.Load();
        }
        Step = _waits == RewardedAdWaits.ForFallback ? RewardedAdStep.SeekingFallback : RewardedAdStep.NoAd;
    }

    private void Play(IFallbackAdUtility utility)
    {
        Step = RewardedAdStep.PlayingFallback;
        _fallbackStarted = false;
        _fallbackFinished = false;
        _fallbackPlayFailed = false;
        _fallbackClosed = false;
        BackgroundMusic.Pause();
        utility.Play();
    }

    private RewardedAdOutcome End(RewardedAdOutcome outcome)
    {
        if (Step == RewardedAdStep.PlayingFallback)
        {
            BackgroundMusic.Resume();
        }
        Step = RewardedAdStep.Idle;
        _primary = null;
        _generation++;
        return outcome;
    }
}
