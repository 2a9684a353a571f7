/*
 * Plays one fallback rewarded video at a time and turns its callbacks into flags that callers read
 * and reset themselves. Start must find the unit first; until then both show methods only log that
 * no video is ready. Load requests a video, a show method starts it through the shared flow, and
 * Update polls that flow each frame, so results appear in the flags on a later Update and not
 * inside the callback.
 */
using System.Globalization;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// The fallback network's rewarded video for controls of a scene, with hint and camera flags that
/// callers poll. It takes the unit's handlers when it starts (whoever takes them later hears the
/// events); the video plays through a <see cref="RewardedAdFlow"/> whose end the frame step turns into the flags.
/// </summary>
public sealed class RewardScene : Controller
{
    [ThreadStatic]
    private static RewardScene? instance;

    /// <summary>
    /// Gate for Load: open at first, shut by a request, and reopened in Update by a failed
    /// preparation or a video that closed or finished.
    /// </summary>
    private bool isRewardReloadHint = true;
    private bool isRewardFail;
    private bool isHintAdClose;
    private bool isCameraAdClose;
    private bool isRewardLoadNow;
    private RewardedAdFlow? _flow;

    public static RewardScene? Instance => ManagerInstance.Find(ref instance, nameof(RewardScene));

    public IFallbackAdUtility? rewardUtility { get; private set; }

    /// <summary>
    /// Built on first use because it needs Engine. ForPreparedOnly keeps the flow from waiting:
    /// with nothing prepared it asks for a load and ends as NoAd.
    /// </summary>
    private RewardedAdFlow Flow => _flow ??= new RewardedAdFlow(Engine, "reward scene", RewardedAdWaits.ForPreparedOnly,
        (appId, code, message) => $"{appId}: 準備失敗 {code.ToString(CultureInfo.InvariantCulture)} {message}");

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
            Flow.StartFallback();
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
            // Set before playback begins, so true means a camera video was started, not that it
            // has closed.
            isCameraAdClose = true;
            Flow.StartFallback();
        }
        else
        {
            Engine.Log.Info("RewardScene: no video is ready");
            isCameraAdClose = false;
        }
    }

    /// <summary>A video was reported prepared; never cleared.</summary>
    public bool isRwardLoadedHint() => Flow.FallbackEverPrepared;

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
        Flow.TakeFallback(utility);
    }

    protected override void Update()
    {
        if (Flow.FallbackPrepareFailed)
        {
            // Cleared once read; otherwise every later frame would raise the failure again and
            // undo a caller's setRewardFail(false).
            Flow.ForgetPrepareFailure();
            isRewardReloadHint = true;
            isRewardFail = true;
        }
        switch (Flow.Poll())
        {
            // Closing early counts the same as watching to the end here, and camera videos set the
            // hint flag too, since both share one flow.
            case RewardedAdOutcome.Watched or RewardedAdOutcome.ClosedEarly:
                isHintAdClose = true;
                isRewardReloadHint = true;
                break;
            case RewardedAdOutcome.NoAd:
                isRewardFail = true;
                break;
        }
    }
}
