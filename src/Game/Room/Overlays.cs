using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Room;

/// <summary>
/// The menu and hint-camera overlays, the native ad panels they put away, the cutscene layer and the
/// way back to the title. It lives beside the game controller because it drives the hint board and
/// camera, the ads and the title fade, which sit in folders below the room.
/// </summary>
public sealed class Overlays
{
    /// <summary>The fade to the title takes this long.</summary>
    public const float TitleFade = 1f;

    private readonly GameContext _context;
    private readonly RX00_GameObject _game;
    private bool _headerBeforeMovie;
    private bool _footerBeforeMovie;

    public Overlays(GameContext context, RX00_GameObject game)
    {
        _context = context;
        _game = game;
        var handlers = context.Handlers;
        handlers.Register(nameof(menuOpen), menuOpen);
        handlers.Register(nameof(menuClose), menuClose);
        handlers.Register(nameof(OpenMenuCanvas), OpenMenuCanvas);
        handlers.Register(nameof(CloseMenuCanvas), CloseMenuCanvas);
        handlers.Register(nameof(CameramenuOpen), CameramenuOpen);
        handlers.Register(nameof(CameraMenuClose), CameraMenuClose);
        handlers.Register(nameof(invisibleNativePanel), invisibleNativePanel);
        handlers.Register(nameof(visibleNativePanel), visibleNativePanel);
        handlers.Register(nameof(visibleMoviePanel), visibleMoviePanel);
        handlers.Register(nameof(invisibleMoviePanel), invisibleMoviePanel);
        handlers.Register(nameof(nativeVisibleCheck), nativeVisibleCheck);
        handlers.Register(nameof(nativeInVisibleCheck), nativeInVisibleCheck);
        handlers.Register(nameof(goTitleBtn), goTitleBtn);
        handlers.Register(nameof(SetNativePanelShown), SetNativePanelShown);
        handlers.Register(nameof(SetNativePanelPutAway), SetNativePanelPutAway);
    }

    public bool isOpenMenuCanvas { get; set; }

    public int adCtNum { get; set; } = 99;

    /// <summary>A cutscene or the pyramid's light show runs: no input reaches the game until it ends.</summary>
    public bool isMovieLock { get; private set; }

    private bool OnIPhone => _context.Engine.Device.Platform == RuntimePlatform.IPhone;

    private RX00_SoundManager? Sound => _context.Sound;

    public void menuOpen()
    {
        if (isMovieLock)
        {
            return;
        }
        Sound?.Play(SoundEffects.decisionAudio);
        _game.Banners.BannaerInvisible();
        OpenMenuCanvas();
        _game.hintImageManager.StartHintImage();
        if (OnIPhone)
        {
            _game.FullScreenAds.isNowLoadingManager = true;
        }
        invisibleNativePanel();
    }

    public void menuClose()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        CloseMenuCanvas();
        if (OnIPhone)
        {
            _game.FullScreenAds.isNowLoadingManager = false;
        }
        _game.Banners.ShowBanner();
        visibleNativePanel();
    }

    public void OpenMenuCanvas()
    {
        isOpenMenuCanvas = true;
        FadeGroupOf(_game.MenuCanvas).Show();
    }

    public void CloseMenuCanvas()
    {
        isOpenMenuCanvas = false;
        FadeGroupOf(_game.MenuCanvas).Hide();
    }

    public void CameramenuOpen()
    {
        if (isMovieLock)
        {
            return;
        }
        Sound?.Play(SoundEffects.decisionAudio);
        _game.CameraMenuCanvas.SetActive(true);
        isOpenMenuCanvas = true;
        _game.cameraManager.CheckCompletePanel();
        if (OnIPhone)
        {
            _game.FullScreenAds.isNowLoadingManager = true;
        }
        _game.Banners.BannaerInvisible();
    }

    public void CameraMenuClose()
    {
        _game.cameraManager.CheckCameraObject00(_game.targetObject00);
        Sound?.Play(SoundEffects.decisionAudio);
        _game.CameraMenuCanvas.SetActive(false);
        isOpenMenuCanvas = false;
        _game.cameraManager.allReset();
        if (OnIPhone)
        {
            _game.FullScreenAds.isNowLoadingManager = false;
        }
        _game.Banners.ShowBanner();
        visibleNativePanel();
    }

    /// <summary>Puts away the native panels on screen and remembers them; the item close-up keeps its own.</summary>
    public void invisibleNativePanel()
    {
        if (!_game.itemManager.getIsItemPanel())
        {
            _game.NativePanelState.PutAwayForOverlay();
        }
    }

    /// <summary>Brings back the native panels an overlay put away.</summary>
    public void visibleNativePanel()
    {
        if (!_game.itemManager.getIsItemPanel())
        {
            _game.NativePanelState.BringBackAfterOverlay();
        }
    }

    /// <summary>The movie layer comes up: header and footer go away, so nothing but the movie takes a tap.</summary>
    public void visibleMoviePanel()
    {
        _game.Movie_Panel.SetActive(true);
        PutBarsAway();
    }

    /// <summary>The movie layer goes away and header and footer come back as they were.</summary>
    public void invisibleMoviePanel()
    {
        _game.Movie_Panel.SetActive(false);
        BringBarsBack();
    }

    public void PutBarsAway()
    {
        if (!isMovieLock)
        {
            _headerBeforeMovie = _game.HeaderPanel.ActiveSelf;
            _footerBeforeMovie = _game.FooterPanel.ActiveSelf;
            isMovieLock = true;
        }
        _game.inVisibleBtn();
        _game.FooterPanel.SetActive(false);
        _game.HeaderPanel.SetActive(false);
    }

    public void BringBarsBack()
    {
        if (!isMovieLock)
        {
            return;
        }
        isMovieLock = false;
        _game.HeaderPanel.SetActive(_headerBeforeMovie);
        _game.FooterPanel.SetActive(_footerBeforeMovie);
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
            _game.FullScreenAds.isNowLoadingManager = false;
        }
        _game.Banners.BannaerInvisibleBottom();
        Sound?.Play(SoundEffects.decisionAudio);
        _context.Engine.ReleaseUnusedAssets();
        if (FadeManager.Existing is { } fade)
        {
            fade.LoadScene(SceneNames.RX00_TitleScene, TitleFade);
        }
        else
        {
            _game.SceneChanger.LoadScene(SceneNames.RX00_TitleScene, TitleFade);
        }
    }

    /// <summary>The native ads report that panel <paramref name="number"/> holds an ad.</summary>
    public void SetNativePanelShown(int number) => _game.NativePanelState.SetAdShown(number, true);

    /// <summary>A panel whose ad arrived while the menu was open comes back when it closes.</summary>
    public void SetNativePanelPutAway(int number) => _game.NativePanelState.SetPutAwayByOverlay(number, true);

    private static FadeGroup FadeGroupOf(SceneObject node) =>
        node.FadeGroup ?? throw new InvalidOperationException($"{node.Name} has no FadeGroup.");
}
