using System.Numerics;
using EscapeHall.Game.Ads;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The title screen: first-run set-up, the reveal of the title picture (a cover fades, then the blur
/// clears step by step and only then the buttons appear), new game with its confirmation over a saved
/// game, continue, the volume panel, clearing the downloaded content, the consent dialog and the links.
/// </summary>
public sealed class RX00_TitleManager : Controller
{
    /// <summary>The blur loses this much strength per step.</summary>
    public const int BlurStep = 15;

    /// <summary>Seconds between two blur steps.</summary>
    public const float BlurInterval = 0.1f;

    public const float CoverFadeTime = 1f;

    public const float TitleFadeTime = 2f;

    /// <summary>The done panel follows the cache clearing after this long, however quick the clearing was.</summary>
    public const float CacheDoneDelay = 1f;

    public const float InitPanelDelay = 0.08f;

    public const float ToLoadingInterval = 0.5f;

    public const float ToGameInterval = 1f;

    /// <summary>Outside this game's own scenes; the back button leads there only where a release has it.</summary>
    public const string NowLoadingScene = nameof(NowLoadingScene);

    public SceneObject? ConfirmCanvas;
    public SceneObject? volumeCanvas;
    public SceneObject? TitleImage;
    public SceneObject? CashConfirmCanvas;
    public SceneObject? CashDeleteWait;
    public SceneObject? EndCashDelte;
    public SceneObject? GDPR_Popup;
    public SceneObject? InitPanel;
    public SceneObject? InitImage;
    public SceneObject? PopupCanvas;
    public SceneObject? startbtn;
    public SceneObject? loadbtn;
    public SceneObject? StartFadeinPanel;
    public SceneObject? bokashiImage;
    public int blurCt = 200;

    // Kept for the scene data that sets them; nothing reads them.
    public float loadingDelay = 2f;
    public Dictionary<int, string[]> eventHints = [];
    public SceneObject? ContinueBtn;
    public SceneObject? EndingSelectButton;
    public SceneObject? background;
    public SceneObject? TitlePanel;
    public SceneObject? BtnPanel;
    public SceneObject? Bokashipanel;

    // Settings of the release: the scene may set them, else they come from the release's settings
    // file; one left unset hides its button.
    public string? otherGamesUrl;
    public string? messagingUrl;
    public string? shareText;
    public string? iosReviewUrl;
    public string? androidReviewUrl;

    private static RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    /// <summary>The blur the title picture is drawn with now.</summary>
    public float CurrentBlur => bokashiImage?.Image?.Blur ?? 0f;

    public void ATTCheck()
    {
        var store = Engine.Store;
        if (store.HasKey(SaveKeys.StartInit))
        {
            if (!store.HasKey(SaveKeys.StartInitATT))
            {
                store.SetInt(SaveKeys.StartInitATT, 1);
            }
        }
        else
        {
            ProgressReset.SaveDataInitialize(store);
            if (Engine.Device.Language == SystemLanguage.Japanese)
            {
                DelayedCall(nameof(visiblePanel), InitPanelDelay);
                if (InitImage is { } image)
                {
                    image.SetActive(true);
                    Engine.Tweens.Sequence()
                        .Append(Engine.Tweens.Scale(image, new Vector3(1.2f, 1.2f, 0f), 0.4f))
                        .Append(Engine.Tweens.Scale(image, new Vector3(1f, 1f, 0f), 0.3f));
                }
            }
        }
        if (!store.HasKey(SaveKeys.CachDel00))
        {
            store.SetInt(SaveKeys.CachDel00, 1);
            ClearContentCache();
        }
    }

    public void startBtn()
    {
        Decision();
        Engine.ReleaseUnusedAssets();
        var store = Engine.Store;
        if (store.GetInt(SaveKeys.start) != 0)
        {
            ConfirmCanvas?.SetActive(true);
            return;
        }
        store.SetInt(SaveKeys.start, 1);
        store.SetInt(SaveKeys.isOstrelStatus, 1);
        store.SetString(SaveKeys.zoomList, string.Join(',', ViewNames.Registry));
        store.SetString(SaveKeys.zoomNGList, ViewNames.ZoomNgList);
        store.Save();
        LoadScene(SceneNames.LoadOstrelScene, ToLoadingInterval);
    }

    public void cofirmStartBtn()
    {
        Decision();
        Engine.ReleaseUnusedAssets();
        var store = Engine.Store;
        ProgressReset.DeletePrefas(store);
        store.SetInt(SaveKeys.saveDestroy, 1);
        store.SetInt(SaveKeys.isOstrelStatus, 1);
        store.Save();
        ConfirmCanvas?.SetActive(false);
        LoadScene(SceneNames.LoadOstrelScene, ToLoadingInterval);
    }

    public void NoBtn()
    {
        Decision();
        ConfirmCanvas?.SetActive(false);
    }

    public void selectBtn()
    {
        Decision();
        Engine.ReleaseUnusedAssets();
        var store = Engine.Store;
        store.SetInt(SaveKeys.saveDestroy, 0);
        store.SetInt(SaveKeys.isOstrelStatus, 1);
        store.Save();
        ClearContentCache();
        LoadScene(SceneNames.LoadOstrelScene, ToLoadingInterval);
    }

    public void openVolCanvas()
    {
        Decision();
        volumeCanvas?.SetActive(true);
    }

    public void closeVolCanvas()
    {
        Decision();
        volumeCanvas?.SetActive(false);
    }

    public void CashcofirmVisible()
    {
        Decision();
        CashConfirmCanvas?.SetActive(true);
    }

    public void CashcofirmNoBtn()
    {
        Decision();
        CashConfirmCanvas?.SetActive(false);
    }

    public void CashcofirmStartBtn()
    {
        Decision();
        CashConfirmCanvas?.SetActive(false);
        CashDeleteWait?.SetActive(true);
        ClearContentCache();
        DelayedCall(nameof(visible_CompleteCanvas), CacheDoneDelay);
    }

    public void visible_CompleteCanvas()
    {
        CashDeleteWait?.SetActive(false);
        EndCashDelte?.SetActive(true);
    }

    public void EndCashDelteOff()
    {
        Decision();
        EndCashDelte?.SetActive(false);
    }

    public void CheckForGDPR()
    {
        if (AdConsent.Answer(Engine.Store) != AdConsent.Unanswered)
        {
            return;
        }
        GDPR_Popup?.SetActive(true);
        Engine.Time.TimeScale = 0f;
    }

    public void OnUserClickAccept() => AnswerConsent(AdConsent.Accepted);

    public void OnUserClickCancel() => AnswerConsent(AdConsent.Declined);

    /// <summary>The policy is packaged with the game and shown in it: the desktop build sends nothing anywhere.</summary>
    public void OnUserClickPrivacyPolicy() => PrivacyPolicyPanel.Show(Engine);

    /// <summary>Opens the maker's other games on every platform: a desktop has a browser too.</summary>
    public void goOtherApp()
    {
        Decision();
        Engine.ReleaseUnusedAssets();
        if (otherGamesUrl is { Length: > 0 } url)
        {
            Engine.Device.OpenUrl(url);
        }
    }

    public void LINEBtn()
    {
        if (messagingUrl is { Length: > 0 } url)
        {
            Engine.Device.OpenUrl(url);
        }
    }

    public void CheckForPopup() => PopupCanvas?.SetActive(true);

    public void hogehoge()
    {
        PopupCanvas?.SetActive(false);
        Engine.Device.RequestTrackingAuthorization();
    }

    public void visiblePanel() => InitPanel?.SetActive(true);

    public void CloseInitPanel() => InitPanel?.SetActive(false);

    public void FadeinTitle()
    {
        if (TitleImage?.FadeGroup is not { } group)
        {
            visibleButton();
            return;
        }
        Engine.Tweens.Fade(group, 1f, TitleFadeTime).OnComplete(visibleButton);
    }

    public void vokasiinvisible() => StartFAdeinPanel();

    public void StartFAdeinPanel()
    {
        if (StartFadeinPanel?.FadeGroup is not { } group)
        {
            blurdonw();
            return;
        }
        Engine.Tweens.Fade(group, 0f, CoverFadeTime).OnComplete(blurdonw);
    }

    public void blurdonw()
    {
        blurCt -= BlurStep;
        if (blurCt <= 0)
        {
            SetBlur(0);
            movie_title();
            return;
        }
        SetBlur(blurCt);
        DelayedCall(nameof(blurdonw), BlurInterval);
    }

    public void movie_title() => visibleButton();

    public void visibleButton()
    {
        startbtn?.SetActive(true);
        loadbtn?.SetActive(true);
    }

    public void NextScene() => LoadScene(SceneNames.RX00_GameScene, ToGameInterval);

    public void BackScene()
    {
        Decision();
        Engine.ReleaseUnusedAssets();
        Engine.Device.CollectGarbage();
        if (!Engine.Scenes.BuildOrder.Contains(NowLoadingScene))
        {
            // Not one of this game's scenes: stay here rather than fade to black and back.
            Engine.Log.Info($"{NowLoadingScene} is not part of this game; the title stays");
            return;
        }
        LoadScene(NowLoadingScene, ToLoadingInterval);
    }

    protected override void Start()
    {
        var release = ReleaseLinks.Of(Engine);
        otherGamesUrl = Set(otherGamesUrl) ?? release.OtherGames;
        messagingUrl = Set(messagingUrl) ?? release.MessagingAccount;
        shareText = Set(shareText) ?? release.ShareText;
        iosReviewUrl = Set(iosReviewUrl) ?? release.IosReview;
        androidReviewUrl = Set(androidReviewUrl) ?? release.AndroidReview;
        // A button whose link the release leaves unset would do nothing: it is not shown.
        Engine.Scenes.Find(nameof(goOtherApp))?.SetActive(otherGamesUrl is not null);
        ButtonRow.ShowAndCentre([(Engine.Scenes.Find(nameof(LINEBtn)), messagingUrl is not null), (Engine.Scenes.Find(TitlePrivacyPolicyNode), true)]);

        var store = Engine.Store;
        store.SetString(SaveKeys.TwitterText, shareText ?? "");
        store.Save();
        store.SetString(SaveKeys.iOS_Review, iosReviewUrl ?? "");
        store.Save();
        store.SetString(SaveKeys.Android_Review, androidReviewUrl ?? "");
        store.Save();

        Engine.Frame.VSync = false;
        Engine.Frame.TargetFrameRate = 24;
        Engine.ReleaseUnusedAssets();
        SetBlur(blurCt);
        // A first run reaches the title before anything is downloaded, when there is no asset manager
        // to ask yet (asking would only log its absence); its click is then the packaged one the scene
        // gives the sound manager. Once the sounds are in, the title takes its clip from them.
        if (StartAssetBundleManager.Existing is { isSoundLoad: true })
        {
            Sound?.setTitleAudio();
        }
        AdConsent.Apply(Engine);

        ATTCheck();
    }

    private void SetBlur(int strength)
    {
        if (bokashiImage?.Image is { } image)
        {
            image.Blur = strength;
        }
    }

    private void AnswerConsent(int npa)
    {
        // Saved with the next save, as the boot scene's answer is.
        AdConsent.Store(Engine, npa);
        GDPR_Popup?.SetActive(false);
        Engine.Time.TimeScale = 1f;
    }

    private void ClearContentCache() =>
        new DownloadCache(DownloadCache.FolderIn(Engine.Device.CacheFolder), Engine.Http, Engine.Log, Engine.Content.Cache).Clear();

    private static void Decision() => Sound?.Play(SoundEffects.decisionAudio);

    /// <summary>The title's privacy link, beside the messaging link.</summary>
    public const string TitlePrivacyPolicyNode = "TitlePrivacyPolicy";

    private static string? Set(string? value) => value is { Length: > 0 } ? value : null;

    private void LoadScene(string scene, float interval)
    {
        if (FadeManager.Existing is { } fade)
        {
            fade.LoadScene(scene, interval);
        }
        else
        {
            new DirectSceneChanger(Engine).LoadScene(scene, interval);
        }
    }
}
