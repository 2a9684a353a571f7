/*
 * Takes one fallback unit through prepare, play and close. Load asks the network for an answer and
 * keeps the house ad in Prepared; Play spends that ad on a full-screen session, whose callbacks
 * the network runs as the ad opens, finishes and closes. FailLater reports a play that could not
 * start. A derived unit can override Play and still share Prepared and FailLater.
 */
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A fallback unit on its node. Handlers are read when an event is raised, so the last one set hears it.</summary>
internal class SimFallbackUtility(SimulatedAdNetwork network, string appId, AdFormat format) : Component, IFallbackAdUtility
{
    private bool _loading;

    public string Name => Owner.Name;

    public string AppId { get; } = appId;

    public AdFormat Format { get; } = format;

    public Action<string, bool>? PrepareSuccess { get; set; }

    public Action<string, int, string, IReadOnlyList<FallbackNetworkError>?>? PrepareFailure { get; set; }

    public Action<string, string>? StartPlaying { get; set; }

    public Action<string, string>? FinishPlaying { get; set; }

    public Action<string, string, IReadOnlyList<FallbackNetworkError>?>? FailedPlaying { get; set; }

    public Action<string, string>? Closed { get; set; }

    protected SimulatedAdNetwork Network { get; } = network;

    /// <summary>
    /// Holds at most one ad, from a fill until the next play; null means nothing is ready.
    /// </summary>
    protected HouseAd? Prepared { get; set; }

    public void Load()
    {
        // While an answer is due, further calls are dropped and not recorded.
        if (_loading)
        {
            return;
        }
        Network.Record(AdNetworkRole.Fallback, Format, AppId, Network.NonPersonalized);
        _loading = true;
        Network.AnswerLoad(
            AdNetworkRole.Fallback,
            Format,
            error =>
            {
                _loading = false;
                var errors = NetworkErrors(error);
                Network.Raise($"{Name} prepare failure", () => PrepareFailure?.Invoke(AppId, error.Code, error.Message, errors));
            },
            () =>
            {
                _loading = false;
                // Loading again with an ad still unplayed keeps that ad and does not advance the
                // house ad rotation, yet success is reported all the same.
                Prepared ??= Network.NextHouseAd();
                Network.Raise($"{Name} prepare success", () => PrepareSuccess?.Invoke(AppId, false));
            });
    }

    public bool IsPrepared() => Prepared is not null;

    public virtual void Play()
    {
        if (Prepared is not { } ad)
        {
            Network.Engine.Log.Warning($"{Name}: play asked with no ad prepared; nothing plays");
            return;
        }
        // Cleared before the checks below, so a simulated show error or a busy screen costs the ad
        // too.
        Prepared = null;
        var settings = Network.SettingsOf(AdNetworkRole.Fallback).For(Format);
        if (settings.Failure == AdFailure.ShowError)
        {
            FailLater("The ad could not be played.");
            return;
        }
        var key = SimulatedAdNetwork.HouseNetworkKey;
        // When the countdown runs out the network calls Completed and then Closed; the close
        // button leads to Closed alone. FinishPlaying therefore tells a watched ad from one closed
        // early.
        var session = new FullScreenSession
        {
            Ad = ad,
            Rewarded = Format == AdFormat.Rewarded,
            Seconds = settings.ShowSeconds,
            Opened = () => Network.Raise($"{Name} start", () => StartPlaying?.Invoke(AppId, key)),
            Completed = () => Network.Raise($"{Name} finish", () => FinishPlaying?.Invoke(AppId, key)),
            Closed = () => Network.Raise($"{Name} close", () => Closed?.Invoke(AppId, key)),
        };
        // The screen is shared with the primary network's ads, so one of those can cause the
        // refusal. On success the overlay opens in a later frame.
        if (!Network.TryBeginFullScreen(session))
        {
            FailLater("Another full-screen ad is showing.");
        }
    }

    protected void FailLater(string message)
    {
        var errors = NetworkErrors(SimulatedAdNetwork.ShowError(AdNetworkRole.Fallback, message));
        // Delayed so that the failure is not raised inside Play, before the caller has its control
        // back.
        Network.Later(0f, $"{Name} failed playing", () =>
            Network.Raise($"{Name} failed playing", () => FailedPlaying?.Invoke(AppId, SimulatedAdNetwork.HouseNetworkKey, errors)));
    }

    /// <summary>A network that is off asked no network, so it has no list to give.</summary>
    private IReadOnlyList<FallbackNetworkError>? NetworkErrors(AdError error) =>
        Network.SettingsOf(AdNetworkRole.Fallback).Off ? null : [new(SimulatedAdNetwork.HouseNetworkKey, error.Code, error.Message)];
}
