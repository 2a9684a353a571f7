using System.Globalization;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;

namespace EscapeHall.Game.Room;

/// <summary>
/// The pictures given at scene start: node name and content picture name. Room screens take theirs
/// with the room list; the lock dials take theirs from their symbol sets with the locks.
/// </summary>
public static class PictureTable
{
    public static readonly IReadOnlyList<(string Node, string Picture)> Rows =
    [
        .. ViewNames.Registry.Select(v => (v, v)),
        (nameof(RX00_GameObject.img_turnLBtn), "Button_Left"),
        (nameof(RX00_GameObject.img_turnRBtn), "Button_Right"),
        (nameof(RX00_GameObject.img_zoomDBtn), "Button_Back"),
        (nameof(RX00_GameObject.MenuBtn), "Button_Menu"),
        (nameof(RX00_GameObject.CameraMenuBtn), "Button_Camera"),
        (nameof(RX00_GameObject.HintCameraBtn), "HintCamera"),
        (nameof(RX00_GameObject.CompleteButton), "Image_Complete"),
        (Pyramid.ReplayButton, "Button_Replay"),
        .. RestoreTable.StatePictures.SelectMany(s => new[] { (s.WallPicture, s.WallPicture), (s.RoomPicture, s.RoomPicture) }),
        .. TurnOver.Items.Select(i => (TurnOver.Mark(i), TurnOver.MarkPicture)),
        (TurnOver.Tip + "Mark", TurnOver.MarkPicture),
        (ActionFeedback.LockGlow, "Image_LockGlow"),
        .. ItemNames.PickUps.Concat(ItemNames.BonusPickUps).Select(p => (ItemNames.LyingPicture(p.Item), ItemNames.LyingPictureSprite(p.Item))),
        .. ItemNames.SetPictures.Select(s => (s, s)),
        .. MovieFrames.All.Select(f => (f, f)),
        (MovieFrames.Anime_Handle00_00, MovieFrames.Anime_Handle00_00),
        .. CodeLocks.Rows.Where(r => r.Family == LockFamily.TapSequence)
            .SelectMany(r => Enumerable.Range(0, r.Length).Select(k => (r.Image(k), CodeLocks.MarkerPicture))),
        .. CodeLocks.Rows.Where(r => r.Family == LockFamily.Rotating)
            .SelectMany(r => Enumerable.Range(0, r.Length).Select(i => (r.Image(i), CodeLocks.TilePicture))),
        .. Enumerable.Range(0, 4).Select(i => (nameof(RX00_GameObject.Box01Array) + "_" + i.ToString(CultureInfo.InvariantCulture), Box01Tile(i))),
    ];

    /// <summary>The picture of slide-box tile i: "Button_Box01_00".</summary>
    public static string Box01Tile(int i) => "Button_Box01_0" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The downloaded pictures some dials show in place of digits; the locks give them at scene start.</summary>
    public static readonly IReadOnlyList<string> DialPictures = [.. CodeLocks.Rows.SelectMany(r => r.Symbols?.Pictures ?? [])];

    /// <summary>The pictures of the pyramid light entries 0 to 3, which come from scene data.</summary>
    public static readonly IReadOnlyList<string> Anime_Light00 = ["Anime_Light00_00", "Anime_Light00_01", "Anime_Light00_02", "Anime_Light00_03"];

    /// <summary>A room screen's own picture: "room00_00".</summary>
    public static string RoomPicture(int room) => $"room0{room}_00";

    /// <summary>The picture of a room after its large item was taken or placed: "Room00_01".</summary>
    public static string ChangedRoomPicture(int room) => $"Room0{room}_01";
}
