using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>
/// Both ad networks, simulated with house ads for the maker's other games and drawn through the
/// scene tree, in the scene of kept objects. Answers come in game time, in a frame after the call
/// that asked, so a headless run sees the same timings as the window. Nothing leaves the process.
/// </summary>
public sealed class SimulatedAdNetwork : IPrimaryAdNetwork, IFallbackAdNetwork
{
    public const string DriverNode = "AdSimulation";
    public const string OverlayNode = "HouseAdOverlay";
    public const string CloseButtonNode = "HouseAdClose";

    /// <summary>The picture the overlay's close button shows when the scenes' picture lookup has it; else a plain cross.</summary>
    public const string CloseIconPicture = "Ui_Close";
    public const string CountdownNode = "HouseAdCountdown";
    public const string TopBannerNode = "HouseBannerTop";
    public const string BottomBannerNode = "HouseBannerBottom";
    public const string FallbackNativePanelNode = "HouseNativePanel";

    /// <summary>The network key the fallback reports for house ads.</summary>
    public const string HouseNetworkKey = "house";

    private static readonly Color AdChoicesColor = new(0.55f, 0.75f, 0.95f);

    private readonly Engine _engine;
    private readonly List<PendingCall> _pending = [];
    private readonly List<AdRequestRecord> _requests = [];
    private readonly List<string> _consentCalls = [];
    private readonly Dictionary<HouseAd, Sprite> _placeholders = [];
    private readonly Lazy<Sprite> _adChoices = new(() => PlainPicture.Create("house_adchoices", 40, 40, AdChoicesColor));
    private readonly List<Action<AdInitStatus>> _waitingForInit = [];
    private FullScreenSession? _session;
    private bool _initStarted;
    private int _nextAd;
    private int _responses;

    private SimulatedAdNetwork(Engine engine, AdSimulationSettings settings, AdReleaseSettings release)
    {
        _engine = engine;
        Settings = settings;
        Release = release;
        Networks = new AdNetworks(this, this, release);
        ConsentPartner = new RecordingConsentPartner(_consentCalls);
        PrivacyPartner = new RecordingConsentPartner(_consentCalls);
    }

    public AdSimulationSettings Settings { get; }

    public AdReleaseSettings Release { get; }

    /// <summary>The holder registered for the engine, with this network as both.</summary>
    public AdNetworks Networks { get; }

    /// <summary>Every request so far, in order.</summary>
    public IReadOnlyList<AdRequestRecord> Requests => _requests;

    /// <summary>The consent calls the mediation partners received, as "SetDoNotSell(True)".</summary>
    public IReadOnlyList<string> ConsentCalls => _consentCalls;

    /// <summary>A full-screen ad is up or about to open.</summary>
    public bool IsShowingFullScreen => _session is not null;

    public bool IsInitialized { get; private set; }

    public IUserConsentPartner ConsentPartner { get; }

    public IPrivacyStatusPartner PrivacyPartner { get; }

    public bool NonPersonalized { get; set; }

    /// <summary>The full-screen ad's countdown by whether it rewards and the whole seconds left; the game gives it the player's language.</summary>
    public Func<bool, int, string> CountdownWords { get; set; } = (rewarded, seconds) => rewarded ? $"Reward in {seconds}" : $"Ad ends in {seconds}";

    internal Engine Engine => _engine;

    internal SceneObject KeptRoot => _engine.Scenes.Persistent.Root;

    /// <summary>Builds the simulation into the engine's kept objects, registers it and logs the release's ad settings.</summary>
    /// <exception cref="InvalidOperationException">The engine runs a simulation already.</exception>
    public static SimulatedAdNetwork Install(Engine engine, AdSimulationSettings settings, AdReleaseSettings? release = null)
    {
        var root = engine.Scenes.Persistent.Root;
        if (root.Find(DriverNode) is not null)
        {
            throw new InvalidOperationException("The engine runs a simulated ad network already.");
        }
        var network = new SimulatedAdNetwork(engine, settings, release ?? new AdReleaseSettings());
        var ids = network.Release.Fallback;
        AddUtility(root, new SimFallbackUtility(network, ids.RewardedVideoAppId, AdFormat.Rewarded), ids.RewardedVideoNode);
        AddUtility(root, new SimFallbackUtility(network, ids.InterstitialAppId, AdFormat.Interstitial), ids.InterstitialNode);
        AddUtility(root, new SimFallbackNativeUtility(network, ids.NativeAppId), ids.NativeNode);
        SimFallbackBanner.Add(network, ids.TopBannerNode, ids.BannerAppId, AdPosition.Top);
        SimFallbackBanner.Add(network, ids.BottomBannerNode, ids.BannerAppId, AdPosition.Bottom);
        var driver = new SceneObject(DriverNode);
        driver.SetParent(root);
        driver.AddComponent(new AdSimulationDriver(network));
        network.Networks.Register(engine);

        var log = engine.Log;
        log.Info($"ads: simulated networks, preset {settings.Name}; house ads {string.Join(", ", settings.HouseAds.Select(a => a.Title))}");
        log.Info($"ads: primary units {network.Release.PrimaryUnits}");
        log.Info($"ads: mediation {network.Release.Mediation}");
        log.Info($"ads: fallback {ids}");
        return network;
    }

    public static SimulatedAdNetwork Install(Engine engine, AdSimulationPreset preset, AdReleaseSettings? release = null) =>
        Install(engine, AdSimulationSettings.For(preset), release);

    public void Initialize(Action<AdInitStatus>? onComplete)
    {
        if (onComplete is not null)
        {
            _waitingForInit.Add(onComplete);
        }
        if (_initStarted && !IsInitialized)
        {
            return;
        }
        _initStarted = true;
        Later(0f, "ad network start", () =>
        {
            IsInitialized = true;
            var status = new AdInitStatus(["house"]);
            var waiting = _waitingForInit.ToArray();
            _waitingForInit.Clear();
            foreach (var callback in waiting)
            {
                Raise("ad network start", () => callback(status));
            }
        });
    }

    /// <summary>About 15% of the width high, as the adaptive size is on a phone held upright (the canvas is portrait only); rounded down, so the strip stays inside the band the game leaves for it.</summary>
    public AdSize AnchoredAdaptiveBannerSize(int width)
    {
        var w = width == AdSize.FullWidth ? _engine.Screen.Width : width;
        return new AdSize(w, Math.Max(1, (int)MathF.Floor(w * 0.15f)));
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new SimBannerView(this, unitId, size, position);

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        LoadFullScreen<IInterstitialAd>(AdFormat.Interstitial, unitId, request, ad => new SimInterstitialAd(this, unitId, ad), onLoaded);

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen<IRewardedAd>(AdFormat.Rewarded, unitId, request, ad => new SimRewardedAd(this, unitId, ad), onLoaded);

    public void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        LoadFullScreen<IAppOpenAd>(AdFormat.AppOpen, unitId, request, ad => new SimAppOpenAd(this, unitId, ad), onLoaded);

    public INativeAdLoader CreateNativeLoader(string unitId) => new SimNativeAdLoader(this, unitId);

    public IFallbackAdUtility? FindUtility(string nodeName) => _engine.Scenes.Find(nodeName)?.GetComponent<IFallbackAdUtility>();

    public IFallbackBanner? FindBanner(string nodeName) => _engine.Scenes.Find(nodeName)?.GetComponent<IFallbackBanner>();

    internal AdNetworkSettings SettingsOf(AdNetworkRole role) => role == AdNetworkRole.Primary ? Settings.Primary : Settings.Fallback;

    internal void Record(AdNetworkRole role, AdFormat format, string unitId, bool nonPersonalized) =>
        _requests.Add(new AdRequestRecord(role, format, unitId, nonPersonalized, _engine.Time.Time));

    /// <summary>
    /// Answers a load after the format's latency (at once when the network is off): filled, or
    /// failed with the error the settings give. A load no longer wanted by then is dropped.
    /// </summary>
    internal void AnswerLoad(AdNetworkRole role, AdFormat format, Action<AdError> failed, Action filled, Func<bool>? stillWanted = null)
    {
        var network = SettingsOf(role);
        var settings = network.For(format);
        var error = LoadError(role, network, settings);
        Later(network.Off ? 0f : settings.LoadLatency, $"{role} {format} load", () =>
        {
            if (stillWanted?.Invoke() == false)
            {
                return;
            }
            if (error is null)
            {
                filled();
            }
            else
            {
                failed(error);
            }
        });
    }

    internal HouseAd NextHouseAd()
    {
        var ads = Settings.HouseAds;
        var ad = ads[_nextAd % ads.Count];
        _nextAd++;
        return ad;
    }

    internal Sprite PictureFor(HouseAd ad)
    {
        if (Settings.Pictures?.Invoke(ad.Picture) is { } given)
        {
            return given;
        }
        if (_engine.Scenes.SpriteLookup?.Invoke(ad.Picture) is { } found)
        {
            return found;
        }
        if (!_placeholders.TryGetValue(ad, out var placeholder))
        {
            placeholder = _placeholders[ad] = HousePoster.For(ad);
        }
        return placeholder;
    }

    internal Sprite AdChoicesLogo => _adChoices.Value;

    internal AdResponseInfo ResponseFor(HouseAd ad) => new($"house-{++_responses}", $"house ad \"{ad.Title}\"");

    internal static AdError ShowError(AdNetworkRole role, string message) => new(AdError.CannotShowCode, message, Domain(role));

    /// <summary>Runs an answer in a later frame, once <paramref name="seconds"/> of game time have passed.</summary>
    internal void Later(float seconds, string where, Action action) =>
        _pending.Add(new PendingCall(_engine.Time.Time + Math.Max(0f, seconds), _engine.Time.FrameCount, where, action));

    /// <summary>Raises one event on its own, so a failing handler is logged as a fault and the others still hear theirs.</summary>
    internal void Raise(string where, Action? handler)
    {
        if (handler is not null)
        {
            _engine.Guard(where, handler);
        }
    }

    /// <summary>Takes the screen for a full-screen ad; false while another has it.</summary>
    internal bool TryBeginFullScreen(FullScreenSession session)
    {
        if (_session is not null)
        {
            return false;
        }
        _session = session;
        Later(0f, "full-screen ad opening", () => Open(session));
        return true;
    }

    /// <summary>Ends a full-screen ad without a word, as when its ad is destroyed.</summary>
    internal void Cancel(FullScreenSession session)
    {
        session.IsCancelled = true;
        if (_session == session)
        {
            session.Overlay?.Destroy();
            _session = null;
        }
    }

    internal void Tick()
    {
        var time = _engine.Time;
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _pending[i];
            if (call.Done || call.Frame >= time.FrameCount || !time.HasReached(call.Due))
            {
                continue;
            }
            call.Done = true;
            _engine.Guard(call.Where, call.Action);
        }
        _pending.RemoveAll(c => c.Done);

        if (_session is { Overlay: { } overlay } session)
        {
            // Whatever was kept since, the ad stays above it.
            overlay.SetAsLastSibling();
            var left = session.EndsAt - time.Time;
            if (time.HasReached(session.EndsAt))
            {
                End(session, completed: true);
            }
            else
            {
                session.Countdown!.Value = CountdownText(session.Rewarded, left);
            }
        }
    }

    private void LoadFullScreen<T>(AdFormat format, string unitId, AdRequest request, Func<HouseAd, T> make, Action<T?, AdError?> onLoaded)
        where T : class
    {
        Record(AdNetworkRole.Primary, format, unitId, request.NonPersonalized);
        AnswerLoad(AdNetworkRole.Primary, format, error => onLoaded(null, error), () => onLoaded(make(NextHouseAd()), null));
    }

    private void Open(FullScreenSession session)
    {
        if (session.IsCancelled)
        {
            return;
        }
        var (overlay, countdown, close, picture) = HouseAdViews.Overlay(KeptRoot, session.Ad, PictureFor(session.Ad), _engine.Scenes.SpriteLookup?.Invoke(CloseIconPicture));
        session.Overlay = overlay;
        session.Countdown = countdown;
        session.EndsAt = _engine.Time.Time + session.Seconds;
        countdown.Value = CountdownText(session.Rewarded, session.Seconds);
        close.AddListener(() => End(session, completed: false));
        picture.AddListener(() => Raise("house ad click", session.Clicked));
        session.Opened();
    }

    private void End(FullScreenSession session, bool completed)
    {
        if (_session != session)
        {
            return;
        }
        session.Overlay?.Destroy();
        _session = null;
        if (completed)
        {
            session.Completed();
            session.Closed();
        }
        else
        {
            Later(0f, "full-screen ad closing", session.Closed);
        }
    }

    private string CountdownText(bool rewarded, double secondsLeft)
    {
        var whole = Math.Max(0, (int)Math.Ceiling(secondsLeft - 1e-6));
        return CountdownWords(rewarded, whole);
    }

    private static AdError? LoadError(AdNetworkRole role, AdNetworkSettings network, AdFormatSettings settings)
    {
        if (network.Off)
        {
            return new AdError(AdError.NoFillCode, "Ads are turned off.", Domain(role));
        }
        if (!settings.Fills)
        {
            return new AdError(AdError.NoFillCode, "No fill.", Domain(role));
        }
        return settings.Failure == AdFailure.LoadError
            ? new AdError(AdError.NetworkErrorCode, "Network error.", Domain(role))
            : null;
    }

    private static string Domain(AdNetworkRole role) => role == AdNetworkRole.Primary ? "house primary" : "house fallback";

    private static void AddUtility(SceneObject root, Component utility, string nodeName)
    {
        var node = new SceneObject(nodeName);
        node.SetParent(root);
        node.SetActive(false);
        node.AddComponent(utility);
    }
}
