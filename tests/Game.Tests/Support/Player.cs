using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Game.Tests.Support;

/// <summary>
/// Plays the game scene the way a player does: back out to the hall, turn, go through a door, tap
/// down the hotspots to a view, select items in the bar and tap them onto hotspots.
/// </summary>
public sealed class Player(GameSceneHost scene)
{
    private static readonly Dictionary<int, (string Door, string Entry)> Doors = new()
    {
        [2] = (ViewNames.R00_Room02Door00_01, "Btn_R00_GoRoom02"),
        [3] = (ViewNames.R00_Room03Door00_01, "Btn_R00_GoRoom03"),
        [4] = (ViewNames.R01_Room04Door00_01, "Btn_R01_GoRoom04"),
        [5] = (ViewNames.R01_Room05Door00_01, "Btn_R01_GoRoom05"),
        [6] = (ViewNames.R01_Room06Door00_01, "Btn_R01_GoRoom06"),
    };

    private RX00_GameObject Game => scene.Game;

    /// <summary>Back presses until the player stands in the hall.</summary>
    public void Home()
    {
        if (Game.itemManager.getIsItemPanel())
        {
            scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));
        }
        while (Game.nowZoomState != zoomState.NORMAL || Game.roomNum > 1)
        {
            scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));
        }
    }

    /// <summary>From the hall to a view, through the hotspots that lead to it, until it shows.</summary>
    public void GoTo(string view)
    {
        Home();
        var room = ViewNames.RoomOf(view);
        if (room >= 2)
        {
            var (door, entry) = Doors[room];
            GoTo(door);
            scene.TapAndSettle(entry);
        }
        else if (Game.roomNum != room)
        {
            scene.TapAndSettle(room == 1 ? nameof(RX00_GameObject.turnRBtn) : nameof(RX00_GameObject.turnLBtn));
        }
        var path = new List<string>();
        for (var v = view; !ViewNames.RoomScreens.Contains(v); v = LaidOutNodes.HotspotParent(v))
        {
            path.Add(v);
        }
        path.Reverse();
        foreach (var step in path)
        {
            // A solved lock's hotspot leads past its faces straight to the opened view.
            if (scene.Shown(view))
            {
                break;
            }
            scene.TapAndSettle(ViewNames.HotspotButton(step));
        }
    }

    /// <summary>Goes to where the item lies and takes it.</summary>
    public void Take(string item)
    {
        var button = ItemNames.PickUps.First(p => p.Item == item).Button;
        GoTo(LaidOutNodes.Row(button).Parent);
        scene.TapAndSettle(button);
    }

    public void Select(string item) =>
        scene.Tap(Game.itemManager.SlotButtonOf(item) ?? throw new InvalidOperationException($"no slot holds {item}"));

    /// <summary>Enters values on a code lock through its buttons: a dial or tile tapped v times, a tap lock's key v once.</summary>
    public void EnterCode(CodeLockRule rule, IReadOnlyList<int> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (rule.Family == LockFamily.TapSequence)
            {
                scene.Tap(rule.Button(values[i]));
                continue;
            }
            for (var t = 0; t < values[i]; t++)
            {
                scene.Tap(rule.Button(i));
            }
        }
    }

    /// <summary>Selects the item and taps it onto a hotspot lying on the view.</summary>
    public void Use(string item, string button, string onView)
    {
        GoTo(onView);
        Select(item);
        scene.TapAndSettle(button);
    }
}
