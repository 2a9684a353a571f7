/*
 * Exposes the room navigation on the scene controller, so callers can read and drive it without
 * holding the navigation object. Properties and methods here keep no state of their own: each
 * passes straight to _nav, which the constructor creates with this controller as its host. Start
 * makes _nav find its nodes first, and SetRoomList attaches the room screens later, so code that
 * needs rooms must run after that. Calls also travel the other way, as _nav asks the controller
 * about close-ups, the camera and the movie lock through INavigationHost.
 */
using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Game.Room;

// The navigation's design names, forwarded to the collaborator that owns them.
public sealed partial class RX00_GameObject
{
    public const float TurnOffset = RoomNavigation.TurnOffset;

    public const float TurnTime = RoomNavigation.TurnTime;

    /// <summary>
    /// Start clears this and startConf sets it StartDelay, 2 seconds, later, which is how early
    /// input is held off.
    /// </summary>
    public bool isMove { get => _nav.isMove; set => _nav.isMove = value; }

    public bool isZoomUp { get => _nav.isZoomUp; set => _nav.isZoomUp = value; }

    public bool isNextStage { get => _nav.isNextStage; set => _nav.isNextStage = value; }

    public bool isFloor02 { get => _nav.isFloor02; set => _nav.isFloor02 = value; }

    public bool isFloor03 { get => _nav.isFloor03; set => _nav.isFloor03 = value; }

    public bool isFloor04 { get => _nav.isFloor04; set => _nav.isFloor04 = value; }

    public bool isFloor05 { get => _nav.isFloor05; set => _nav.isFloor05 = value; }

    public bool isFloor06 { get => _nav.isFloor06; set => _nav.isFloor06 = value; }

    public zoomState nowZoomState { get => _nav.nowZoomState; set => _nav.nowZoomState = value; }

    public SceneObject? fadeInObj01 { get => _nav.fadeInObj01; set => _nav.fadeInObj01 = value; }

    public SceneObject? fadeInObj02 { get => _nav.fadeInObj02; set => _nav.fadeInObj02 = value; }

    public SceneObject? fadeInObj03 { get => _nav.fadeInObj03; set => _nav.fadeInObj03 = value; }

    public SceneObject? fadeInObj04 { get => _nav.fadeInObj04; set => _nav.fadeInObj04 = value; }

    public SceneObject? fadeInObj05 { get => _nav.fadeInObj05; set => _nav.fadeInObj05 = value; }

    public SceneObject? fadeInObj06 { get => _nav.fadeInObj06; set => _nav.fadeInObj06 = value; }

    public SceneObject? targetObject00 { get => _nav.targetObject00; set => _nav.targetObject00 = value; }

    public SceneObject? nowRoomObj { get => _nav.nowRoomObj; set => _nav.nowRoomObj = value; }

    public SceneObject? nextRoomObj { get => _nav.nextRoomObj; set => _nav.nextRoomObj = value; }

    public SceneObject turnLBtn => _nav.turnLBtn;

    public SceneObject turnRBtn => _nav.turnRBtn;

    public SceneObject zoomDBtn => _nav.zoomDBtn;

    public SceneObject img_turnLBtn => _nav.img_turnLBtn;

    public SceneObject img_turnRBtn => _nav.img_turnRBtn;

    public SceneObject img_zoomDBtn => _nav.img_zoomDBtn;

    /// <summary>
    /// Indexed by room number, in the order of ViewNames.RoomScreens. SetRoomList fills it through
    /// _nav.Attach before it gives the rooms their pictures, and ShowChangedRoom uses the same
    /// index, so reordering the array would put pictures on the wrong rooms.
    /// </summary>
    public SceneObject[] roomObjects { get => _nav.roomObjects; set => _nav.roomObjects = value; }

    /// <summary>
    /// Btn_StartGame sets this to 0 and moves roomObjects[0] to the origin in the same step; the
    /// number and the screen in view have to agree.
    /// </summary>
    public int roomNum { get => _nav.roomNum; set => _nav.roomNum = value; }

    public void visibleBtn() => _nav.visibleBtn();

    public void inVisibleBtn() => _nav.inVisibleBtn();

    public void turnL() => _nav.turnL();

    public void turnR() => _nav.turnR();

    public void setAfterMove() => _nav.setAfterMove();

    public void zoomDown() => _nav.zoomDown();

    public void visibleRoomBackPanel() => _nav.visibleRoomBackPanel();

    public void invisibleRoomBackPanel() => _nav.invisibleRoomBackPanel();

    public void Script_Btn_R00_Door00_02() => _nav.Script_Btn_R00_Door00_02();

    public void moveAfter(SceneObject picture) => _nav.moveAfter(picture);

    /// <summary>
    /// Puzzles arrive here through IRoomControls.OpenView.
    /// </summary>
    public void fadeInModule00(SceneObject view, string label) => _nav.fadeInModule00(view, label);

    public void setFadeInConf00(SceneObject view, string label) => _nav.setFadeInConf00(view, label);

    public void fadeOutPanel(SceneObject view, int code) => _nav.fadeOutPanel(view, code);

    public void setFadeOutConf(SceneObject view, int code) => _nav.setFadeOutConf(view, code);
}
