using EscapeHall.Game.Util;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// The primary network's top and bottom banners. Each appearance is a new banner view with a new
/// request, and each removal destroys the view: a banner is never hidden and kept. Kept across
/// scenes; a later copy removes itself.
/// </summary>
public sealed class GoogleMobileAdsBanner : Controller, IBanners
{
    [ThreadStatic]
    private static GoogleMobileAdsBanner? instance;

    public bool isViweNow;
    public string bannerUnitId = "";

    private AdNetworks? _networks;

    public static GoogleMobileAdsBanner? Instance => ManagerInstance.Find(ref instance, nameof(GoogleMobileAdsBanner));

    /// <summary>The top banner, or null while there is none.</summary>
    public IBannerView? bannerView { get; private set; }

    /// <summary>The bottom banner.</summary>
    public IBannerView? bannerView01 { get; private set; }

    public void ShowBanner()
    {
        BannaerInvisible();
        bannerView = Create(AdPosition.Top, "ShowBanner", loaded: () => isViweNow = true, failed: () => isViweNow = false);
    }

    public void ShowBanner01()
    {
        bannerView01?.Destroy();
        bannerView01 = Create(AdPosition.Bottom, "ShowBanner01", loaded: () => { }, failed: () => { });
    }

    public void BannaerInvisible()
    {
        bannerView?.Destroy();
        bannerView = null;
        isViweNow = false;
    }

    public void BannaerInvisibleBottom()
    {
        bannerView01?.Destroy();
        bannerView01 = null;
    }

    public void BannaerVisble() => bannerView?.Show();

    protected override void Awake()
    {
        if (ManagerInstance.IsAlive(instance) && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        _networks = AdNetworks.Find(Engine);
        if (_networks is not null)
        {
            MediationConsent.Send(_networks);
            _networks.Primary.Initialize(status => Engine.Log.Info("primary ad network started: " + string.Join(", ", status.Adapters)));
        }
        Engine.Scenes.KeepAcrossScenes(Owner);
    }

    protected override void Start() => ReadUnitId();

    private void ReadUnitId()
    {
        if (bannerUnitId.Length == 0 && AdUnitIdManager.Instance is { } units)
        {
            bannerUnitId = units.BannerAdId;
        }
    }

    private IBannerView? Create(AdPosition position, string operation, Action loaded, Action failed)
    {
        if (_networks?.Primary is not { } primary)
        {
            return null;
        }
        // The game scene may show its banners before this controller has started.
        ReadUnitId();
        var view = primary.CreateBanner(bannerUnitId, primary.AnchoredAdaptiveBannerSize(AdSize.FullWidth), position);
        view.Loaded += () =>
        {
            loaded();
            view.Show();
        };
        view.LoadFailed += error =>
        {
            Engine.Log.Error($"ロード失敗しました {operation}: " + error.Message);
            failed();
        };
        view.LoadAd(AdConsent.Request(Engine.Store));
        return view;
    }
}
