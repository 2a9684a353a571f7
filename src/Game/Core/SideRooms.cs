namespace EscapeHall.Game.Core;

/// <summary>The five side rooms: 2 and 3 behind the doors of "Room00", 4 to 6 behind those of "Room01".</summary>
public static class SideRooms
{
    public static readonly IReadOnlyList<SideRoomEntry> Entries =
    [
        new("Btn_R00_GoRoom02", 2, FadeLabels.DOOR00),
        new("Btn_R00_GoRoom03", 3, FadeLabels.DOOR00),
        new("Btn_R01_GoRoom04", 4, FadeLabels.DOOR01),
        new("Btn_R01_GoRoom05", 5, FadeLabels.DOOR01),
        new("Btn_R01_GoRoom06", 6, FadeLabels.DOOR01),
    ];

    /// <summary>The hub wall a side room is left for.</summary>
    public static int HubOf(int room) => room <= 3 ? 0 : 1;
}
