using EscapeHall.Game.Flow;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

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

    // Set by the native ad panels while their panel is on screen.
    public bool isNativePanel00;
    public bool isNativePanel01;
    public bool isNativePanel02;
    public bool isNativePanel03;
    public bool isNativePanel04;

    // Panels an overlay put away, to bring back when it closes.
    public bool isNativePaneled00;
    public bool isNativePaneled01;
    public bool isNativePaneled02;
    public bool isNativePaneled03;
    public bool isNativePaneled04;

    public bool isOpenMenuCanvas;
    public int adCtNum = 99;

    private const int NativePanelCount = 5;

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
        if (itemManager.getIsItemPanel())
        {
            return;
        }
        for (var i = 0; i < NativePanelCount; i++)
        {
            if (NativeOnScreen(i))
            {
                NativePanel(i).SetActive(false);
                NativePutAway(i) = true;
            }
        }
    }

    /// <summary>Brings back the native panels an overlay put away.</summary>
    public void visibleNativePanel()
    {
        if (itemManager.getIsItemPanel())
        {
            return;
        }
        for (var i = 0; i < NativePanelCount; i++)
        {
            if (NativePutAway(i))
            {
                NativePanel(i).SetActive(true);
                NativePutAway(i) = false;
            }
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
        if (Engine.Scenes.FindComponent<FadeManager>() is { } fade)
        {
            fade.LoadScene(SceneNames.RX00_TitleScene, TitleFade);
        }
        else
        {
            SceneChanger.LoadScene(SceneNames.RX00_TitleScene, TitleFade);
        }
    }

    /// <summary>The five native panels in number order.</summary>
    public SceneObject[] NativePanels => [NativePanel00, NativePanel01, NativePanel02, NativePanel03, NativePanel04];

    /// <summary>The native ads report that panel <paramref name="number"/> holds an ad.</summary>
    public void SetNativePanelShown(int number) => NativeOnScreen(number) = true;

    /// <summary>A panel whose ad arrived while the menu was open comes back when it closes.</summary>
    public void SetNativePanelPutAway(int number) => NativePutAway(number) = true;

    private ref bool NativeOnScreen(int i)
    {
        switch (i)
        {
            case 0: return ref isNativePanel00;
            case 1: return ref isNativePanel01;
            case 2: return ref isNativePanel02;
            case 3: return ref isNativePanel03;
            default: return ref isNativePanel04;
        }
    }

    private ref bool NativePutAway(int i)
    {
        switch (i)
        {
            case 0: return ref isNativePaneled00;
            case 1: return ref isNativePaneled01;
            case 2: return ref isNativePaneled02;
            case 3: return ref isNativePaneled03;
            default: return ref isNativePaneled04;
        }
    }

    private SceneObject NativePanel(int i) => i switch
    {
        0 => NativePanel00,
        1 => NativePanel01,
        2 => NativePanel02,
        3 => NativePanel03,
        _ => NativePanel04,
    };
}
