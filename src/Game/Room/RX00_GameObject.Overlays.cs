/*
 * Holds the scene nodes of the menus, bars and native ad panels, and passes overlay calls on to
 * _overlays. The node fields stay null until FindNodes runs in Start, which also hands the five
 * panels to NativePanelState in number order. Panel flags live in that single record rather than
 * in fields here, so the numbered properties and the record cannot disagree. The record is made by
 * an initializer, before the constructor body passes this controller to Overlays as its host.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Room;

// The overlays' nodes and design names; the work is the Overlays collaborator's.
public sealed partial class RX00_GameObject
{
    public const float TitleFade = Overlays.TitleFade;

    /// <summary>
    /// FindNodes looks up each node by the name of its field, so renaming a field here also changes
    /// the node name searched for, and a node that is not found stops the start with an exception.
    /// </summary>
    public SceneObject MenuCanvas = null!;
    public SceneObject CameraMenuCanvas = null!;
    public SceneObject MenuBtn = null!;
    public SceneObject CameraMenuBtn = null!;
    public SceneObject HintCameraBtn = null!;
    public SceneObject CompleteButton = null!;
    public SceneObject HeaderPanel = null!;
    public SceneObject FooterPanel = null!;
    /// <summary>
    /// Start activates this before Btn_StartGame runs.
    /// </summary>
    public SceneObject fadeCanvas = null!;
    /// <summary>
    /// The position in the list given to NativePanelState.Attach is the panel's number:
    /// NativePanel03 is fourth, so index 3, the one isNativePanel03 and isNativePaneled03 use.
    /// </summary>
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

    /// <summary>
    /// Read beyond the overlays too: while it is true, startConf leaves the top banner hidden and a
    /// return from the background shows no app-open ad.
    /// </summary>
    public bool isOpenMenuCanvas { get => _overlays.isOpenMenuCanvas; set => _overlays.isOpenMenuCanvas = value; }

    public int adCtNum { get => _overlays.adCtNum; set => _overlays.adCtNum = value; }

    /// <summary>
    /// Navigation reads this through INavigationHost.MovieLock; it has no setter here, so only the
    /// overlays' side can change it.
    /// </summary>
    public bool isMovieLock => _overlays.isMovieLock;

    public void menuOpen() => _overlays.menuOpen();

    public void menuClose() => _overlays.menuClose();

    public void OpenMenuCanvas() => _overlays.OpenMenuCanvas();

    public void CloseMenuCanvas() => _overlays.CloseMenuCanvas();

    public void CameramenuOpen() => _overlays.CameramenuOpen();

    public void CameraMenuClose() => _overlays.CameraMenuClose();

    public void invisibleNativePanel() => _overlays.invisibleNativePanel();

    public void visibleNativePanel() => _overlays.visibleNativePanel();

    /// <summary>
    /// Puzzles reach this pair through ShowMoviePanel and HideMoviePanel of IRoomControls.
    /// </summary>
    public void visibleMoviePanel() => _overlays.visibleMoviePanel();

    public void invisibleMoviePanel() => _overlays.invisibleMoviePanel();

    public void nativeVisibleCheck() => _overlays.nativeVisibleCheck();

    public void nativeInVisibleCheck() => _overlays.nativeInVisibleCheck();

    public void goTitleBtn() => _overlays.goTitleBtn();

    /// <summary>The five native panels in number order.</summary>
    public SceneObject[] NativePanels => [.. NativePanelState.Panels];

    public void SetNativePanelShown(int number) => _overlays.SetNativePanelShown(number);

    public void SetNativePanelPutAway(int number) => _overlays.SetNativePanelPutAway(number);
}
