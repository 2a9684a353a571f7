/*
 * Keeps one banner strip under the kept root from construction until Destroy. LoadAd records the
 * request and leaves the answer to the network, which later fills the strip and raises Loaded, or
 * raises LoadFailed. Show and Hide may come before that answer, since the fill applies the last of
 * them.
 */
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A primary-network banner drawn as a strip at the top or the bottom edge of the canvas, above the running scene; its pixel size is scaled onto the canvas.</summary>
internal sealed class SimBannerView : IBannerView
{
    private readonly SimulatedAdNetwork _network;
    private readonly SceneObject _node;
    private int _load;
    private bool _hidden;

    public SimBannerView(SimulatedAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        // Full width is resolved once, here: a screen 1000 pixels wide gives 1000 by 150.
        Size = size.Width == AdSize.FullWidth ? network.AnchoredAdaptiveBannerSize(AdSize.FullWidth) : size;
        Position = position;
        var (node, button) = HouseAdViews.EmptyStrip(network.KeptRoot, position == AdPosition.Top ? SimulatedAdNetwork.TopBannerNode : SimulatedAdNetwork.BottomBannerNode);
        var edge = position == AdPosition.Top ? 1f : 0f;
        node.AnchorMin = node.AnchorMax = new(0.5f, edge);
        node.Pivot = new(0.5f, edge);
        var perPixel = ScreenPixels.CanvasPerPixel(network.Engine);
        node.SizeDelta = new(Size.Width * perPixel.X, Size.Height * perPixel.Y);
        // The event is read at the click, so handlers added after construction are heard.
        button.AddListener(() => _network.Raise("banner click", Clicked));
        _node = node;
    }

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The strip's node, for tests.</summary>
    internal SceneObject Node => _node;

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action? Clicked;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed)
        {
            return;
        }
        _network.Record(AdNetworkRole.Primary, AdFormat.Banner, UnitId, request.NonPersonalized);
        // A new load replaces one under way.
        var load = ++_load;
        // The last argument drops stale answers: after two quick calls the counter is 2, so the
        // first answer, holding 1, raises neither event. Destroying the banner drops a waiting
        // answer the same way.
        _network.AnswerLoad(
            AdNetworkRole.Primary,
            AdFormat.Banner,
            error => _network.Raise("banner load failed", () => LoadFailed?.Invoke(error)),
            () =>
            {
                var ad = _network.NextHouseAd();
                HouseAdViews.Strip(_node, ad, _network.PictureFor(ad));
                IsLoaded = true;
                _node.SetActive(!_hidden);
                _network.Raise("banner loaded", Loaded);
            },
            () => !IsDestroyed && load == _load);
    }

    public void Show()
    {
        _hidden = false;
        // Before the first fill this leaves the node inactive; the fill then activates it, because
        // the hidden flag is now clear.
        _node.SetActive(IsLoaded && !IsDestroyed);
    }

    public void Hide()
    {
        _hidden = true;
        _node.SetActive(false);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _node.Destroy();
    }
}
