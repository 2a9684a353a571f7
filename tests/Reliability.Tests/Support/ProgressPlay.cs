namespace EscapeHall.Reliability.Tests.Support;

/// <summary>
/// A short play of the real game that saves often: consent, a new game, loading, the sword taken,
/// a turn, the sword on the ceiling (its coin falls), the coin to the dog (a card key), the card
/// key into the box, the box's code, the ring inside. And what a restart must show of it.
/// </summary>
internal static class ProgressPlay
{
    /// <summary>A step the harness carries out itself: game time passes until this scene runs.</summary>
    public const string ReachScene = "reach ";

    /// <summary>A step the harness carries out itself: back presses until the room's turn buttons show.</summary>
    public const string Home = "home";

    public const string TitleScene = "RX00_TitleScene";
    public const string GameScene = "RX00_GameScene";

    private static readonly int[] s_box00Code = [4, 1, 2, 3, 5];

    public static IReadOnlyList<string> Steps { get; } =
    [
        "wait 1.2",
        "tap OnUserClickAccept",
        ReachScene + TitleScene,
        // The title's buttons come after its fade.
        "wait 5",
        "tap startbtn",
        ReachScene + GameScene,
        // The game scene takes no input for its first 2 seconds.
        "wait 2.1",
        .. Taps("Btn_R00_R00Wall01_00", "Btn_R00_Armor00_01", "Btn_R00_Get_Sword00_00"),
        .. Taps("zoomDBtn", "zoomDBtn", "turnRBtn", "Btn_R01_R01Wall00_00", "Btn_R01_Ceiling00_01"),
        "select-item Item_Sword00_00",
        "tap Btn_R01_Ceiling00_02",
        "wait 8",
        .. Taps("zoomDBtn", "zoomDBtn", "zoomDBtn", "turnLBtn", "Btn_R00_R00Wall01_00", "Btn_R00_Dog00_01"),
        "select-item Item_Coin00_00",
        "tap Btn_R00_Dog00_02",
        "wait 8",
        .. Taps("zoomDBtn", "zoomDBtn", "zoomDBtn", "turnRBtn", "Btn_R01_R01Wall00_00", "Btn_R01_Box00_01", "Btn_R01_Box00_02"),
        "select-item Item_CardKey00_00",
        "tap Btn_R01_Box00_03",
        "wait 3",
        .. s_box00Code.SelectMany((times, dial) => Enumerable.Repeat($"tap Btn_R01_ButtonBox00_{dial}", times)),
        "tap Btn_R01_EnterBox00",
        "wait 3",
        "tap Btn_R01_Get_Ring00_00",
        "wait 1",
    ];

    /// <summary>
    /// After a restart on the state given: the stored progress as the game reads it, then the
    /// views and the inventory it restores.
    /// </summary>
    public static IReadOnlyList<string> RestoreCheck(IReadOnlyDictionary<string, string> state)
    {
        var check = new List<string> { "wait 1.2" };
        if (!state.ContainsKey("npa"))
        {
            check.Add("tap OnUserClickAccept");
        }
        // A restart may hand over an item whose cutscene the kill cut short, on its panel.
        check.AddRange([ReachScene + TitleScene, "wait 5", "tap loadbtn", ReachScene + GameScene, "wait 2.1", Home]);
        check.AddRange(Taps("turnRBtn", "Btn_R01_R01Wall00_00", "Btn_R01_Ceiling00_01"));
        check.Add("expect-shown " + (state.ContainsKey("RX00_Set_Item_Sword00_00") ? "R01_Ceiling00_02" : "R01_Ceiling00_01"));
        check.AddRange(Taps("zoomDBtn", "Btn_R01_Box00_01"));
        check.Add("expect-shown " + (state.ContainsKey("RX00_CheckBox00") ? "R01_Box00_04"
            : state.ContainsKey("RX00_Set_Item_CardKey00_00") ? "R01_Box00_03" : "R01_Box00_01"));
        // Selecting works only for an item the inventory restored into a slot.
        check.AddRange(state.Where(p => p.Key.StartsWith("RX00_item", StringComparison.Ordinal))
            .Select(p => "select-item " + p.Value.Trim('"')));
        return check;
    }

    /// <summary>The progress keys whose restored value the restart reads back through the game.</summary>
    public static bool IsProgressKey(string key) =>
        key.StartsWith("RX00_Item_", StringComparison.Ordinal) || key.StartsWith("RX00_Set_", StringComparison.Ordinal)
        || key.StartsWith("RX00_Check", StringComparison.Ordinal) || key.StartsWith("RX00_item", StringComparison.Ordinal);

    private static IEnumerable<string> Taps(params string[] buttons) =>
        buttons.SelectMany(button => new[] { "tap " + button, "wait 0.5" });
}
