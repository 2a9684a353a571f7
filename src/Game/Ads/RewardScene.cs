using System.Globalization;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// The fallback network's rewarded video for controls of a scene, with hint and camera flags that
/// callers poll. It sets the unit's handlers when it starts; whoever sets them later hears the events.
/// </summary>
public sealed class RewardScene : Controller
{
    [ThreadStatic]
    private static RewardScene? instance;

    private bool isRewardLoaded;
    private bool isRewardReloadHint = true;
    private bool isRewardFail;
    private bool isHintAdClose;
    private bool isCameraAdClose;
    private bool isRewardLoadNow;

    public static RewardScene? Instance => ManagerInstance.Find(ref instance, nameof(RewardScene));

    public IFallbackAdUtility? rewardUtility { get; private set; }

    public void Load()
    {
        if (!isRewardReloadHint)
        {
            return;
        }
        isRewardReloadHint = false;
        rewardUtility?.Load();
    }

    public void Show()
    {
        if (rewardUtility is { } utility && utility.IsPrepared())
        {
            BackgroundMusic.Pause();
            utility.Play();
        }
        else
        {
            Engine.Log.Info("RewardScene: no video is ready");
        }
    }

    public void CameraShow()
    {
        if (rewardUtility is { } utility && utility.IsPrepared())
        {
            BackgroundMusic.Pause();
            isCameraAdClose = true;
            utility.Play();
        }
        else
        {
            Engine.Log.Info("RewardScene: no video is ready");
            isCameraAdClose = false;
        }
    }

    public bool isRwardLoadedHint() => isRewardLoaded;

    public bool getIsCameraClose()
    {
        Engine.Log.Info(isCameraAdClose ? "getIsCameraClose true" : "getIsCameraClose false");
        return isCameraAdClose;
    }

    public void setCameraAdClose(bool isfaile) => isCameraAdClose = isfaile;

    public bool getRewardFail() => isRewardFail;

    public void setRewardFail(bool isfaile) => isRewardFail = isfaile;

    public bool getIsHintClose() => isHintAdClose;

    public void setisHintAdClose(bool ishintclose) => isHintAdClose = ishintclose;

    public bool getIsRewardLoadNow() => isRewardLoadNow;

    public void setiisRewardLoadNow(bool ishintLoadnow) => isRewardLoadNow = ishintLoadnow;

    protected override void Start()
    {
        if (AdNetworks.Find(Engine) is not { } networks
            || networks.Fallback.FindUtility(networks.Release.Fallback.RewardedVideoNode) is not { } utility)
        {
            return;
        }
        rewardUtility = utility;
        utility.PrepareSuccess = (_, _) => isRewardLoaded = true;
        utility.PrepareFailure = (appId, code, message, errors) =>
        {
            FallbackLog.PrepareFailure(Engine.Log, $"{appId}: 準備失敗 {code.ToString(CultureInfo.InvariantCulture)} {message}", utility, appId, code, message, errors);
            isRewardReloadHint = true;
            isRewardFail = true;
        };
        utility.StartPlaying = (appId, key) => Engine.Log.Info($"{appId}: 再生開始({key})");
        utility.FinishPlaying = (appId, key) => Engine.Log.Info($"{appId}: 再生完了({key})");
        utility.FailedPlaying = (appId, key, errors) =>
        {
            isRewardFail = true;
            FallbackLog.FailedPlaying(Engine.Log, utility, appId, key, errors);
        };
        utility.Closed = (_, _) =>
        {
            BackgroundMusic.Resume();
            isHintAdClose = true;
            isRewardReloadHint = true;
        };
    }
}
