/*
 * Plays a fallback interstitial on request and pauses the game's music for it. Start finds the
 * utility and hooks its events, Show plays an ad that is prepared, and the close event resumes the
 * music and loads the next ad. Start requests nothing, so the first ad needs a call to Load.
 */
using EscapeHall.Game.Util;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>The fallback network's interstitial for controls of a scene; after each close it loads the next one.</summary>
public sealed class InterstitialScene : Controller
{
    [ThreadStatic]
    private static InterstitialScene? instance;

    public static InterstitialScene? Instance => ManagerInstance.Find(ref instance, nameof(InterstitialScene));

    public IFallbackAdUtility? interstitialUtility { get; private set; }

    public void Load() => interstitialUtility?.Load();

    public void Show()
    {
        // Without a prepared ad nothing happens at all; pausing the music first would leave it
        // silent with no close event to resume it.
        if (interstitialUtility is { } utility && utility.IsPrepared())
        {
            BackgroundMusic.Pause();
            utility.Play();
        }
    }

    protected override void Start()
    {
        if (AdNetworks.Find(Engine) is not { } networks
            || networks.Fallback.FindUtility(networks.Release.Fallback.InterstitialNode) is not { } utility)
        {
            // The utility stays null here, which turns Load and Show into calls without effect.
            return;
        }
        interstitialUtility = utility;
        utility.PrepareSuccess = (appId, _) => Engine.Log.Info($"{appId}: 準備完了");
        utility.PrepareFailure = (appId, code, message, errors) =>
            FallbackLog.PrepareFailure(Engine.Log, $"{appId}: 準備失敗", utility, appId, code, message, errors);
        utility.StartPlaying = (appId, key) => Engine.Log.Info($"{appId}: 再生開始({key})");
        utility.FinishPlaying = (appId, key) => Engine.Log.Info($"{appId}: 再生完了({key})");
        utility.FailedPlaying = (appId, key, errors) => FallbackLog.FailedPlaying(Engine.Log, utility, appId, key, errors);
        utility.Closed = (_, _) =>
        {
            BackgroundMusic.Resume();
            utility.Load();
        };
    }
}
