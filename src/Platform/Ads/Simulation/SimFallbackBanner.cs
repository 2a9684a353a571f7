/*
 * Plays a fallback banner on a node that Add makes when the network is installed. Load draws the
 * next house ad into the strip once the answer comes, and Play then activates the node and reports
 * PlayStart in a later frame. The handlers are read when an event is raised, so one set after the
 * call is still heard. The settings give the size in canvas units, while callers see and place it
 * in screen pixels.
 */
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A fallback banner on its own node, placed by the game in screen pixels once it has loaded.</summary>
internal sealed class SimFallbackBanner : Component, IFallbackBanner
{
    private readonly SimulatedAdNetwork _network;
    /// <summary>
    /// Set by the first fill and not cleared again, so Play works after Hide and after a later load
    /// that fails.
    /// </summary>
    private bool _loaded;
    private bool _loading;

    private SimFallbackBanner(SimulatedAdNetwork network, string appId)
    {
        _network = network;
        AppId = appId;
    }

    public string Name => Owner.Name;

    public string AppId { get; }

    public Action<string>? LoadFinished { get; set; }

    public Action<string, int, string>? LoadError { get; set; }

    public Action<string>? PlayStart { get; set; }

    public Action<string>? PlayFinish { get; set; }

    public Action<string, int, string>? PlayError { get; set; }

    public Action<string>? Clicked { get; set; }

    public int AdWidth => PixelSize.Width;

    public int AdHeight => PixelSize.Height;

    /// <summary>
    /// Worked out on each read, so it follows the window: with 2 canvas units to a pixel, a width
    /// of 1000 units is 500 pixels.
    /// </summary>
    private AdSize PixelSize => ScreenPixels.FromCanvas(_network.Engine, _network.Settings.FallbackBannerSize);

    /// <summary>Whether Android's view set-up was asked for.</summary>
    internal bool ViewInitialized { get; private set; }

    /// <summary>
    /// The private constructor leaves this as the way in, which matters because Name and the
    /// drawing code need an Owner node.
    /// </summary>
    public static void Add(SimulatedAdNetwork network, string nodeName, string appId, AdPosition position)
    {
        var (node, button) = HouseAdViews.EmptyStrip(network.KeptRoot, nodeName);
        var banner = new SimFallbackBanner(network, appId);
        node.AddComponent(banner);
        var engine = network.Engine;
        var size = ScreenPixels.FromCanvas(engine, network.Settings.FallbackBannerSize);
        var screen = engine.Screen;
        // Until the game places it: centred at its edge.
        ScreenPixels.PlaceFromTopLeft(engine, node, (screen.Width - size.Width) / 2, position == AdPosition.Top ? 0 : screen.Height - size.Height, size.Width, size.Height);
        button.AddListener(() => network.Raise($"{nodeName} click", () => banner.Clicked?.Invoke(appId)));
    }

    public void InitializeBannerView() => ViewInitialized = true;

    public void Load()
    {
        // A call made while an answer is due is ignored and not recorded, so the two calls share
        // one answer.
        if (_loading)
        {
            return;
        }
        _network.Record(AdNetworkRole.Fallback, AdFormat.Banner, AppId, _network.NonPersonalized);
        _loading = true;
        _network.AnswerLoad(
            AdNetworkRole.Fallback,
            AdFormat.Banner,
            error =>
            {
                _loading = false;
                _network.Raise($"{Name} load error", () => LoadError?.Invoke(AppId, error.Code, error.Message));
            },
            () =>
            {
                _loading = false;
                _loaded = true;
                var ad = _network.NextHouseAd();
                HouseAdViews.Strip(Owner, ad, _network.PictureFor(ad));
                _network.Raise($"{Name} load finished", () => LoadFinished?.Invoke(AppId));
            },
            () => !Owner.IsDestroyed);
    }

    /// <summary>
    /// The caller chooses only the corner; the size is taken afresh from the current screen.
    /// </summary>
    public void SetPosition(float x, float y) => ScreenPixels.PlaceFromTopLeft(_network.Engine, Owner, x, y, AdWidth, AdHeight);

    public void Play()
    {
        if (!_loaded)
        {
            return;
        }
        Owner.SetActive(true);
        _network.Later(0f, $"{Name} play start", () => _network.Raise($"{Name} play start", () => PlayStart?.Invoke(AppId)));
    }

    public void Hide() => Owner.SetActive(false);
}
