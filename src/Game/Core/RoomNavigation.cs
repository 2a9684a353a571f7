using System.Numerics;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Game.Core;

/// <summary>
/// Turning between the hub walls, zooming in and out one level at a time, side rooms and cutscene steps.
/// isMove is the transition lock: a request made while it is false is dropped, not queued. A running
/// cutscene or light show also holds the movie lock, under which no button comes back.
/// </summary>
public sealed class RoomNavigation
{
    private readonly GameContext _game;
    private readonly INavigationHost _host;
    private SceneObject[] _backPanels = [];

    public RoomNavigation(GameContext game, INavigationHost host)
    {
        _game = game;
        _host = host;
        foreach (var hotspot in RoomHotspots.Rows)
        {
            game.Handlers.Register(hotspot.Handler, () => fadeInModule00(game.Lookups.View(hotspot.View), hotspot.Label));
        }
        foreach (var entry in SideRooms.Entries)
        {
            game.Handlers.Register(entry.Handler, () => EnterSideRoom(entry));
        }
        game.Handlers.Register(nameof(visibleBtn), visibleBtn);
        game.Handlers.Register(nameof(inVisibleBtn), inVisibleBtn);
        game.Handlers.Register(nameof(turnL), turnL);
        game.Handlers.Register(nameof(turnR), turnR);
        game.Handlers.Register(nameof(setAfterMove), setAfterMove);
        game.Handlers.Register(nameof(zoomDown), zoomDown);
        game.Handlers.Register(nameof(visibleRoomBackPanel), visibleRoomBackPanel);
        game.Handlers.Register(nameof(invisibleRoomBackPanel), invisibleRoomBackPanel);
        game.Handlers.Register(nameof(Script_Btn_R00_Door00_02), Script_Btn_R00_Door00_02);
    }

    /// <summary>How far a hub wall slides when the player turns, and how long it takes.</summary>
    public const float TurnOffset = 450f;
    public const float TurnTime = 0.4f;

    private const float PressTime = 0.1f;
    private static readonly Vector3 PressedScale = new(0.4f, 0.4f, 0f);
    private static readonly Vector3 RestingScale = new(0.35f, 0.35f, 0f);

    public SceneObject[] roomObjects = [];
    public int roomNum;
    public bool isMove;
    public bool isZoomUp;
    public bool isNextStage;
    public bool isFloor02;
    public bool isFloor03;
    public bool isFloor04;
    public bool isFloor05;
    public bool isFloor06;
    public zoomState nowZoomState = zoomState.NORMAL;

    public SceneObject? fadeInObj01;
    public SceneObject? fadeInObj02;
    public SceneObject? fadeInObj03;
    public SceneObject? fadeInObj04;
    public SceneObject? fadeInObj05;
    public SceneObject? fadeInObj06;
    public SceneObject? targetObject00;
    public SceneObject? nowRoomObj;
    public SceneObject? nextRoomObj;

    public SceneObject turnLBtn = null!;
    public SceneObject turnRBtn = null!;
    public SceneObject zoomDBtn = null!;
    public SceneObject img_turnLBtn = null!;
    public SceneObject img_turnRBtn = null!;
    public SceneObject img_zoomDBtn = null!;

    /// <summary>The room screens in number order and the dim panels behind the close-ups, as the scene gives them.</summary>
    public void Attach(SceneObject[] rooms, SceneObject[] backPanels)
    {
        roomObjects = rooms;
        _backPanels = backPanels;
    }

    /// <summary>The turn and back buttons and their pictures, by their field names.</summary>
    public void FindNodes()
    {
        turnLBtn = _game.Find(nameof(turnLBtn));
        turnRBtn = _game.Find(nameof(turnRBtn));
        zoomDBtn = _game.Find(nameof(zoomDBtn));
        img_turnLBtn = _game.Find(nameof(img_turnLBtn));
        img_turnRBtn = _game.Find(nameof(img_turnRBtn));
        img_zoomDBtn = _game.Find(nameof(img_zoomDBtn));
    }

    private bool InSideRoom => isFloor02 || isFloor03 || isFloor04 || isFloor05 || isFloor06;

    /// <summary>Turn buttons on a hub wall; the back button in a close-up, a side room or the item close-up.</summary>
    public void visibleBtn()
    {
        _game.Engine.ReleaseUnusedAssets();
        if (_host.MovieLock)
        {
            // Nothing brings a button back over a running movie; its end does.
            inVisibleBtn();
            return;
        }
        var back = _host.ItemCloseUpOpen || isZoomUp || InSideRoom;
        turnLBtn.SetActive(!back);
        turnRBtn.SetActive(!back);
        zoomDBtn.SetActive(back);
    }

    public void inVisibleBtn()
    {
        turnLBtn.SetActive(false);
        turnRBtn.SetActive(false);
        zoomDBtn.SetActive(false);
    }

    public void turnL() => Turn(-1, img_turnLBtn);

    public void turnR() => Turn(1, img_turnRBtn);

    /// <summary>The turn is over: input is accepted again and the wall that slid out is switched off.</summary>
    public void setAfterMove()
    {
        isMove = true;
        nowRoomObj?.SetActive(false);
    }

    /// <summary>Second half of a turn button's press: back to its resting size, then the buttons are recomputed.</summary>
    public void moveAfter(SceneObject picture)
    {
        _game.Engine.Tweens.Scale(picture, RestingScale, PressTime);
        visibleBtn();
    }

    public void fadeInModule00(SceneObject view, string label)
    {
        if (!isMove)
        {
            return;
        }
        isMove = false;
        inVisibleBtn();
        view.LocalPosition = view.LocalPosition with { X = 0f, Z = 0f };
        _game.Engine.Tweens.Fade(FadeGroupOf(view), 1f, 0f).OnComplete(() => setFadeInConf00(view, label));
    }

    public void setFadeInConf00(SceneObject view, string label)
    {
        targetObject00 = view;
        _host.Camera.CheckCameraObject00(view);
        // A lock opened in a close-up shows on its wall when the player steps back to it.
        _host.ShowStatePictures();
        var group = FadeGroupOf(view);
        group.Interactable = true;
        group.BlocksInput = true;
        isMove = true;
        if (!FadeInRules.ByLabel.TryGetValue(label, out var rule))
        {
            return;
        }
        switch (rule.Effect)
        {
            case FadeInEffect.ZoomTo:
                isZoomUp = true;
                SetLevelView(rule.Level, view);
                nowZoomState = (zoomState)rule.Level;
                visibleBtn();
                if (rule.Level == 1)
                {
                    visibleRoomBackPanel();
                }
                break;
            case FadeInEffect.Replace:
                HideUnless(LevelView(rule.Level), view);
                SetLevelView(rule.Level, view);
                isZoomUp = true;
                visibleBtn();
                break;
            case FadeInEffect.BackToLevel2:
                foreach (var level in rule.HiddenLevels ?? [])
                {
                    HideUnless(LevelView(level), view);
                }
                fadeInObj02 = view;
                isZoomUp = true;
                nowZoomState = zoomState.ZOOM2;
                visibleBtn();
                break;
            case FadeInEffect.EnterSideRoom:
                roomObjects[rule.Level].SetActive(false);
                HideUnless(fadeInObj02, view);
                HideUnless(fadeInObj01, view);
                fadeInObj01 = view;
                isZoomUp = false;
                nowZoomState = zoomState.NORMAL;
                visibleBtn();
                break;
            case FadeInEffect.PyramidLights:
                isZoomUp = true;
                fadeInObj03 = view;
                nowZoomState = zoomState.ZOOM3;
                _host.StartLightShow(view);
                _game.DelayedCall(rule.Step!, rule.Delay ?? _host.MovieStepDelay);
                break;
            case FadeInEffect.Delayed:
                _game.DelayedCall(rule.Step!, rule.Delay ?? _host.MovieStepDelay);
                break;
        }
    }

    /// <summary>The back button: closes the item close-up, or pops one zoom level, or leaves a side room.</summary>
    public void zoomDown()
    {
        if (!isMove || _host.MovieLock)
        {
            return;
        }
        _game.Sound?.Play(SoundEffects.moveAudio);
        Press(img_zoomDBtn, () => _game.Engine.Tweens.Scale(img_zoomDBtn, RestingScale, PressTime));
        if (_host.ItemCloseUpOpen)
        {
            _host.CloseItemCloseUp();
            visibleBtn();
            return;
        }
        switch (nowZoomState)
        {
            case zoomState.NORMAL:
                invisibleRoomBackPanel();
                if (InSideRoom && roomNum >= 2)
                {
                    var screen = roomObjects[roomNum];
                    var code = FadeOutRules.LeaveCode(roomNum);
                    roomNum = SideRooms.HubOf(roomNum);
                    roomObjects[roomNum].SetActive(true);
                    invisibleRoomBackPanel();
                    targetObject00 = null;
                    _host.Camera.CheckCameraObject00(null);
                    fadeOutPanel(screen, code);
                }
                break;
            case zoomState.ZOOM1:
                nowZoomState = zoomState.NORMAL;
                if (fadeInObj01 is { } first)
                {
                    fadeOutPanel(first, 1);
                }
                targetObject00 = null;
                _host.Camera.CheckCameraObject00(null);
                break;
            default:
                var level = (int)nowZoomState;
                targetObject00 = LevelView(level - 1);
                _host.Camera.CheckCameraObject00(targetObject00);
                if (LevelView(level) is { } top)
                {
                    fadeOutPanel(top, level);
                }
                nowZoomState = (zoomState)(level - 1);
                break;
        }
    }

    public void fadeOutPanel(SceneObject view, int code)
    {
        if (!isMove)
        {
            return;
        }
        isMove = false;
        _game.Engine.Tweens.Fade(FadeGroupOf(view), 0f, 0f).OnComplete(() => setFadeOutConf(view, code));
    }

    public void setFadeOutConf(SceneObject view, int code)
    {
        var group = FadeGroupOf(view);
        group.Interactable = false;
        group.BlocksInput = false;
        isMove = true;
        if (FadeOutRules.ByCode.TryGetValue(code, out var rule))
        {
            isZoomUp = rule.IsZoomUp;
            nowZoomState = rule.Level;
            if (rule.HidesBackPanel)
            {
                invisibleRoomBackPanel();
            }
            if (rule.LeftRoom != 0)
            {
                isNextStage = false;
                SetFloor(rule.LeftRoom, false);
                HideUnless(fadeInObj01, null);
            }
        }
        visibleBtn();
    }

    public void visibleRoomBackPanel()
    {
        if (roomNum < _backPanels.Length)
        {
            _backPanels[roomNum].SetActive(true);
        }
    }

    public void invisibleRoomBackPanel()
    {
        if (roomNum < _backPanels.Length)
        {
            _backPanels[roomNum].SetActive(false);
        }
    }

    /// <summary>The last door seen close: the last key's view in the main game, the bonus ending once all bonus items are in.</summary>
    public void Script_Btn_R00_Door00_02()
    {
        var store = _game.Engine.Store;
        if (store.GetInt(SaveKeys.BonusGame) != 1)
        {
            fadeInModule00(_game.Lookups.View(ViewNames.R00_Door00_02), FadeLabels.ZOOM03);
        }
        else if (store.GetInt(SaveKeys.isExtraEnd) == 1)
        {
            _game.Sound?.Play(SoundEffects.openDoorAudio);
            fadeInModule00(_game.Lookups.View(ViewNames.R00_Door00_03), FadeLabels.Btn_R00_Extra);
        }
    }

    private void Turn(int direction, SceneObject picture)
    {
        // Only the hub walls turn; the buttons are hidden elsewhere, so this is a guard, not a rule.
        if (!isMove || roomNum > 1)
        {
            return;
        }
        isMove = false;
        _game.Sound?.Play(SoundEffects.moveAudio);
        var now = roomObjects[roomNum];
        roomNum = roomNum == 0 ? 1 : 0;
        var next = roomObjects[roomNum];
        nowRoomObj = now;
        nextRoomObj = next;
        next.SetActive(false);
        next.SetActive(true);
        next.LocalPosition = new Vector3(direction * TurnOffset, 0f, 0f);
        _game.Engine.Tweens.LocalMoveX(now, -direction * TurnOffset, TurnTime).OnComplete(setAfterMove);
        _game.Engine.Tweens.Move(next, next.Position with { X = 0f }, TurnTime);
        Press(picture, () => moveAfter(picture));
    }

    private void Press(SceneObject picture, Action then) =>
        _game.Engine.Tweens.Scale(picture, PressedScale, PressTime).OnComplete(then);

    private void EnterSideRoom(SideRoomEntry entry)
    {
        // A tap that lands while a transition runs would change the room without showing it.
        if (!isMove)
        {
            return;
        }
        invisibleRoomBackPanel();
        isNextStage = true;
        SetFloor(entry.Room, true);
        roomNum = entry.Room;
        fadeInModule00(roomObjects[entry.Room], entry.Label);
    }

    private void SetFloor(int room, bool value)
    {
        switch (room)
        {
            case 2: isFloor02 = value; break;
            case 3: isFloor03 = value; break;
            case 4: isFloor04 = value; break;
            case 5: isFloor05 = value; break;
            case 6: isFloor06 = value; break;
        }
    }

    private SceneObject? LevelView(int level) => level switch
    {
        1 => fadeInObj01,
        2 => fadeInObj02,
        3 => fadeInObj03,
        4 => fadeInObj04,
        5 => fadeInObj05,
        6 => fadeInObj06,
        _ => null,
    };

    private void SetLevelView(int level, SceneObject view)
    {
        switch (level)
        {
            case 1: fadeInObj01 = view; break;
            case 2: fadeInObj02 = view; break;
            case 3: fadeInObj03 = view; break;
            case 4: fadeInObj04 = view; break;
            case 5: fadeInObj05 = view; break;
            case 6: fadeInObj06 = view; break;
        }
    }

    // Hiding the view that is being shown would leave the player on a blank level.
    private static void HideUnless(SceneObject? old, SceneObject? shown)
    {
        if (old is not null && old != shown)
        {
            FadeGroupOf(old).Hide();
        }
    }

    private static FadeGroup FadeGroupOf(SceneObject view) =>
        view.FadeGroup ?? throw new InvalidOperationException($"{view.Name} has no FadeGroup.");
}
