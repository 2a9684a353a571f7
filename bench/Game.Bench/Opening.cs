namespace EscapeHall.Game.Bench;

/// <summary>From an empty save to the hall as a player gets there: consent, title, start, loading.</summary>
internal static class Opening
{
    public static readonly string[] Script =
    [
        "expect-scene BootScene",
        "wait 1.2",
        "tap OnUserClickAccept",
        "wait 1.5",
        "expect-scene RX00_TitleScene",
        "wait 8",
        "tap startbtn",
        "wait 1",
        "expect-scene LoadOstrelScene",
        "wait 3",
        "expect-scene RX00_GameScene",
        "wait 2.5",
        "expect-shown Room00",
    ];
}
