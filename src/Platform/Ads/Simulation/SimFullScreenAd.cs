/*
 * Carries a loaded primary ad through its single showing. ShowAd turns the ad into a session of
 * callbacks and offers it to the network, which opens the overlay in a later frame, counts down
 * and calls them back. A refused show goes through Fail, which raises FullScreenContentFailed in a
 * later frame. Subclasses supply the format and decide whether a reward callback is passed.
 */
namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A loaded full-screen house ad of the primary network. It shows once.</summary>
internal abstract class SimFullScreenAd : IFullScreenAd
{
    private readonly SimulatedAdNetwork _network;
    private readonly AdFormat _format;
    private readonly HouseAd _ad;
    /// <summary>
    /// Set only once the network has accepted the session, so Destroy has nothing to cancel after a
    /// refused show.
    /// </summary>
    private FullScreenSession? _session;
    private bool _used;
    private bool _destroyed;

    protected SimFullScreenAd(SimulatedAdNetwork network, AdFormat format, string unitId, HouseAd ad)
    {
        _network = network;
        _format = format;
        _ad = ad;
        UnitId = unitId;
        ResponseInfo = network.ResponseFor(ad);
    }

    public string UnitId { get; }

    public AdResponseInfo ResponseInfo { get; }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    /// <summary>What a house ad earns: nothing, in the game's own terms.</summary>
    protected static AdValue HouseValue { get; } = new(0, "USD");

    public bool CanShowAd() => !_used && !_destroyed;

    /// <summary>
    /// An ad on screen is taken down with no closed event. If its session has already ended, Cancel
    /// leaves the overlay of whichever ad holds the screen now.
    /// </summary>
    public void Destroy()
    {
        _destroyed = true;
        if (_session is { } session)
        {
            _network.Cancel(session);
        }
    }

    protected void ShowAd(Action<AdReward>? onReward, AdReward? reward)
    {
        var where = $"{_format} ad";
        if (!CanShowAd())
        {
            Fail(where, _destroyed ? "The ad was destroyed." : "The ad has already been shown.");
            return;
        }
        // Marked before the checks below, so a show error or a busy screen uses up the ad as well.
        _used = true;
        if (_network.Settings.Primary.For(_format).Failure == AdFailure.ShowError)
        {
            Fail(where, "The ad could not be shown.");
            return;
        }
        // The callback alone decides this, so a caller that passes one must pass a reward with it.
        var rewarded = onReward is not null;
        var session = new FullScreenSession
        {
            Ad = _ad,
            Rewarded = rewarded,
            Seconds = _network.Settings.Primary.For(_format).ShowSeconds,
            Opened = () =>
            {
                // Each event is raised separately, so a handler that fails on opening does not
                // stop the impression or the payment.
                _network.Raise($"{where} opened", FullScreenContentOpened);
                _network.Raise($"{where} impression", ImpressionRecorded);
                // A rewarded ad is paid for when it has been watched; the others when seen.
                if (!rewarded)
                {
                    _network.Raise($"{where} paid", () => Paid?.Invoke(HouseValue));
                }
            },
            Completed = () =>
            {
                // Reached only when the countdown runs out; closing a rewarded ad early brings
                // neither reward nor payment.
                if (rewarded)
                {
                    _network.Raise($"{where} reward", () => onReward!(reward!));
                    _network.Raise($"{where} paid", () => Paid?.Invoke(HouseValue));
                }
            },
            Closed = () => _network.Raise($"{where} closed", FullScreenContentClosed),
            Clicked = () => Clicked?.Invoke(),
        };
        if (!_network.TryBeginFullScreen(session))
        {
            Fail(where, "Another full-screen ad is showing.");
            return;
        }
        _session = session;
    }

    private void Fail(string where, string message)
    {
        var error = SimulatedAdNetwork.ShowError(AdNetworkRole.Primary, message);
        // The event is read when the delayed call runs, so a handler added just after Show still
        // hears the failure.
        _network.Later(0f, $"{where} failed to show", () => _network.Raise($"{where} failed to show", () => FullScreenContentFailed?.Invoke(error)));
    }
}
