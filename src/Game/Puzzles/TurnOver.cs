using EscapeHall.Game.Core;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// Close-ups whose item turns over when it is tapped (the sword's letters and the caliper's screws are
/// on the back). Nothing else in the game says that an item can be looked at closer, so these close-ups
/// carry a mark, and the first one opened shows a tip once, remembered across restarts.
/// </summary>
public static class TurnOver
{
    public static readonly IReadOnlyList<string> Items = [ItemNames.Item_Sword00_00, ItemNames.Item_DigitalCaliper00_00];

    /// <summary>The card above the close-up that says to tap the item.</summary>
    public const string Tip = "TurnOverTip";

    public const string TipLabel = "closeUp.turnOverTip";

    public const string MarkPicture = "Image_TurnOver";

    /// <summary>The mark in the corner of a turning close-up: "Item_Sword00_00_TurnOver".</summary>
    public static string Mark(string item) => item + "_TurnOver";
}
