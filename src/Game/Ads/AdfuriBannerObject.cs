using System.Globalization;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// One banner of the fallback network at the top or the bottom of the screen. It places the banner
/// itself once loaded, and reloads after a load error at most five times over its life, so a network
/// that keeps failing is not asked for ever.
/// </summary>
public sealed class AdfuriBannerObject : Controller
{
    /// <summary>Load errors after which no reload is asked for.</summary>
    public const int MaxRetries = 5;

    public float x;
    public float y;
    public bool isFootter;
    public SceneObject? HeaderPanel;
    public int mLoadRetryCount;

    public IFallbackBanner? bannerUtility { get; private set; }

    public void RestartShow()
    {
        Attach();
        Load();
    }

    public void Show()
    {
        if (bannerUtility is { } banner)
        {
            banner.Play();
        }
        else
        {
            RestartShow();
        }
    }

    public void Hide()
    {
        bannerUtility?.Hide();
        bannerUtility = null;
    }

    public void Load() => bannerUtility?.Load();

    private void Attach()
    {
        if (AdNetworks.Find(Engine) is not { } networks)
        {
            return;
        }
        var ids = networks.Release.Fallback;
        if (networks.Fallback.FindBanner(isFootter ? ids.BottomBannerNode : ids.TopBannerNode) is not { } banner)
        {
            return;
        }
        bannerUtility = banner;
        if (Engine.Device.Platform == RuntimePlatform.Android)
        {
            banner.InitializeBannerView();
        }
        banner.LoadFinished = _ => Place(banner);
        banner.LoadError = (appId, code, message) => Retry(appId, code, message);
        banner.PlayStart = appId => Engine.Log.Info($"{appId}: banner play start");
        banner.PlayFinish = appId => Engine.Log.Info($"{appId}: banner play finish");
        banner.PlayError = (appId, code, message) => Engine.Log.Error($"{appId}: banner play error {code.ToString(CultureInfo.InvariantCulture)} {message}");
        banner.Clicked = appId => Engine.Log.Info($"{appId}: banner clicked");
    }

    private void Place(IFallbackBanner banner)
    {
        var screen = Engine.Screen;
        x = (screen.Width - banner.AdWidth) / 2;
        if (isFootter)
        {
            y = screen.Height - banner.AdHeight;
        }
        else if (Engine.Device.Platform == RuntimePlatform.IPhone && HeaderPanel is { } header)
        {
            y = (header.LocalPosition.Y * 0.5f) - header.Size.Y - banner.AdHeight;
        }
        else
        {
            y = 0;
        }
        banner.SetPosition(x, y);
        banner.Play();
    }

    private void Retry(string appId, int code, string message)
    {
        Engine.Log.Error($"{appId}: banner load error {code.ToString(CultureInfo.InvariantCulture)} {message}");
        if (mLoadRetryCount < MaxRetries)
        {
            Load();
        }
        mLoadRetryCount++;
    }
}
