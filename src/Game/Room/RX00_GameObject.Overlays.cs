using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Room;

// The menu and hint-camera overlays, the native ad panels they put away, the cutscene layer and the way back to the title.
public sealed partial class RX00_GameObject
{
    /// <summary>The fade to the title takes this long.</summary>
    public const float TitleFade = 1f;

    public SceneObject MenuCanvas = null!;
    public SceneObject CameraMenuCanvas = null!;
    public SceneObject MenuBtn = null!;
    public SceneObject CameraMenuBtn = null!;
    public SceneObject HintCameraBtn = null!;
    public SceneObject CompleteButton = null!;
    public SceneObject HeaderPanel = null!;
    public SceneObject FooterPanel = null!;
    public SceneObject fadeCanvas = null!;
    public SceneObject NativePanel00 = null!;
    public SceneObject NativePanel01 = null!;
    public SceneObject NativePanel02 = null!;
    public SceneObject NativePanel03 = null!;
    public SceneObject NativePanel04 = null!;

    // The design names of the panels' record: an ad drawn in panel n, and panel n put away by an overlay.
    public bool isNativePanel00 { get => NativePanelState.AdShown(0); set => NativePanelState.SetAdShown(0, value); }
    public bool isNativePanel01 { get => NativePanelState.AdShown(1); set => NativePanelState.SetAdShown(1, value); }
    public bool isNativePanel02 { get => NativePanelState.AdShown(2); set => NativePanelState.SetAdShown(2, value); }
    public bool isNativePanel03 { get => NativePanelState.AdShown(3); set => NativePanelState.SetAdShown(3, value); }
    public bool isNativePanel04 { get => NativePanelState.AdShown(4); set => NativePanelState.SetAdShown(4, value); }

    public bool isNativePaneled00 { get => NativePanelState.PutAwayByOverlay(0); set => NativePanelState.SetPutAwayByOverlay(0, value); }
    public bool isNativePaneled01 { get => NativePanelState.PutAwayByOverlay(1); set => NativePanelState.SetPutAwayByOverlay(1, value); }
    public bool isNativePaneled02 { get => NativePanelState.PutAwayByOverlay(2); set => NativePanelState.SetPutAwayByOverlay(2, value); }
    public bool isNativePaneled03 { get => NativePanelState.PutAwayByOverlay(3); set => NativePanelState.SetPutAwayByOverlay(3, value); }
    public bool isNativePaneled04 { get => NativePanelState.PutAwayByOverlay(4); set => NativePanelState.SetPutAwayByOverlay(4, value); }

    /// <summary>The one record of the five native panels.</summary>
    public NativePanelState NativePanelState { get; } = new();

    public bool isOpenMenuCanvas;
    public int adCtNum = 99;

    private bool OnIPhone => Engine.Device.Platform == RuntimePlatform.IPhone;

    public void menuOpen()
    {
        if (isMovieLock)
        {
            return;
        }
        Sound?.Play(SoundEffects.decisionAudio);
        Banners.BannaerInvisible();
        OpenMenuCanvas();
        hintImageManager.StartHintImage();
        if (OnIPhone)
        {
            FullScreenAds.isNowLoadingManager = true;
        }
        invisibleNativePanel();
    }

    public void menuClose()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        CloseMenuCanvas();
        if (OnIPhone)
        {
            FullScreenAds.isNowLoadingManager = false;
        }
        Banners.ShowBanner();
        visibleNativePanel();
    }

    public void OpenMenuCanvas()
    {
        isOpenMenuCanvas = true;
        FadeGroupOf(MenuCanvas).Show();
    }

    public void CloseMenuCanvas()
    {
        isOpenMenuCanvas = false;
        FadeGroupOf(MenuCanvas).Hide();
    }

    public void CameramenuOpen()
    {
        if (isMovieLock)
        {
            return;
        }
        Sound?.Play(SoundEffects.decisionAudio);
        CameraMenuCanvas.SetActive(true);
        isOpenMenuCanvas = true;
        cameraManager.CheckCompletePanel();
        if (OnIPhone)
        {
            FullScreenAds.isNowLoadingManager = true;
        }
        Banners.BannaerInvisible();
    }

    public void CameraMenuClose()
    {
        cameraManager.CheckCameraObject00(targetObject00);
        Sound?.Play(SoundEffects.decisionAudio);
        CameraMenuCanvas.SetActive(false);
        isOpenMenuCanvas = false;
        cameraManager.allReset();
        if (OnIPhone)
        {
            FullScreenAds.isNowLoadingManager = false;
        }
        Banners.ShowBanner();
        visibleNativePanel();
    }

    /// <summary>Puts away the native panels on screen and remembers them; the item close-up keeps its own.</summary>
    public void invisibleNativePanel()
    {
        if (!itemManager.getIsItemPanel())
        {
            NativePanelState.PutAwayForOverlay();
        }
    }

    /// <summary>Brings back the native panels an overlay put away.</summary>
    public void visibleNativePanel()
    {
        if (!itemManager.getIsItemPanel())
        {
            NativePanelState.BringBackAfterOverlay();
        }
    }

    /// <summary>The movie layer comes up: header and footer go away, so nothing but the movie takes a tap.</summary>
    public void visibleMoviePanel()
    {
        Movie_Panel.SetActive(true);
        PutBarsAway();
    }

    /// <summary>The movie layer goes away and header and footer come back as they were.</summary>
    public void invisibleMoviePanel()
    {
        Movie_Panel.SetActive(false);
        BringBarsBack();
    }

    /// <summary>A cutscene or the pyramid's light show runs: no input reaches the game until it ends.</summary>
    public bool isMovieLock => _barsPutAway;

    private bool _barsPutAway;
    private bool _headerBeforeMovie;
    private bool _footerBeforeMovie;

    private void PutBarsAway()
    {
        if (!_barsPutAway)
        {
            _headerBeforeMovie = HeaderPanel.ActiveSelf;
            _footerBeforeMovie = FooterPanel.ActiveSelf;
            _barsPutAway = true;
        }
        inVisibleBtn();
        FooterPanel.SetActive(false);
        HeaderPanel.SetActive(false);
    }

    private void BringBarsBack()
    {
        if (!_barsPutAway)
        {
            return;
        }
        _barsPutAway = false;
        HeaderPanel.SetActive(_headerBeforeMovie);
        FooterPanel.SetActive(_footerBeforeMovie);
    }

    // The inventory calls these when its close-up opens and closes; the panels there look after themselves.
    public void nativeVisibleCheck()
    {
    }

    public void nativeInVisibleCheck()
    {
    }

    public void goTitleBtn()
    {
        if (OnIPhone)
        {
            FullScreenAds.isNowLoadingManager = false;
        }
        Banners.BannaerInvisibleBottom();
        Sound?.Play(SoundEffects.decisionAudio);
        Engine.ReleaseUnusedAssets();
        if (FadeManager.Existing is { } fade)
        {
            fade.LoadScene(SceneNames.RX00_TitleScene, TitleFade);
        }
        else
        {
            SceneChanger.LoadScene(SceneNames.RX00_TitleScene, TitleFade);
        }
    }

    /// <summary>The five native panels in number order.</summary>
    public SceneObject[] NativePanels => [.. NativePanelState.Panels];

    /// <summary>The native ads report that panel <paramref name="number"/> holds an ad.</summary>
    public void SetNativePanelShown(int number) => NativePanelState.SetAdShown(number, true);

    /// <summary>A panel whose ad arrived while the menu was open comes back when it closes.</summary>
    public void SetNativePanelPutAway(int number) => NativePanelState.SetPutAwayByOverlay(number, true);

    private static FadeGroup FadeGroupOf(SceneObject node) =>
        node.FadeGroup ?? throw new InvalidOperationException($"{node.Name} has no FadeGroup.");
}
