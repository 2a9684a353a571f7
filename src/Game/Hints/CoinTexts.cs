using System.Globalization;

namespace EscapeHall.Game.Hints;

/// <summary>The words of the coin hints: the dialogs' prompts, the paid hint's title, and the bonus game's hint.</summary>
public static class CoinTexts
{
    /// <summary>The dialog's question before the layout fills it in.</summary>
    public static readonly string PayPrompt = $"Pay {RX00_MenuObject.HintPrice.ToString(CultureInfo.InvariantCulture)} coins for this hint?";

    /// <summary>The question naming the hint the coins pay for.</summary>
    public static string PayPromptFor(string title) =>
        $"Pay {RX00_MenuObject.HintPrice.ToString(CultureInfo.InvariantCulture)} coins to see \"{title}\"?";

    public static readonly string TooFewCoins =
        $"A coin hint costs {RX00_MenuObject.HintPrice.ToString(CultureInfo.InvariantCulture)} coins. Each hint ad you watch to the end earns {HintCoins.PerAd.ToString(CultureInfo.InvariantCulture)}.";

    public const string NoHint = "This step has no hint of this kind.";

    public static readonly string MenuNote =
        $"Coin hints cost {RX00_MenuObject.HintPrice.ToString(CultureInfo.InvariantCulture)} coins; a hint ad watched to its end earns {HintCoins.PerAd.ToString(CultureInfo.InvariantCulture)}.";

    /// <summary>The paid hint's title by set: the first hint, the place of the answer, the answer.</summary>
    public static readonly IReadOnlyList<string> Titles = ["First hint", "Where to look", "The answer"];

    /// <summary>The side rooms by bonus item: the extra item i lies in side room i + 2, named by its door.</summary>
    public static readonly IReadOnlyList<string> Rooms = ["red room", "blue room", "green room", "purple room", "teal room"];

    public static readonly IReadOnlyList<string> RoomsJapanese = ["赤い部屋", "青い部屋", "緑の部屋", "紫の部屋", "青緑の部屋"];

    /// <summary>Where the extra items still to be found lie, by their numbers.</summary>
    public static string BonusHint(IReadOnlyList<int> left, bool japanese)
    {
        if (left.Count == 0)
        {
            return japanese ? "五つの特別なアイテムはすべて見つけた。" : "All five extra items are found.";
        }
        if (japanese)
        {
            return "部屋全体の眺めをよく見よう。まだ見つけていない物は: " + string.Join("、", left.Select(i => RoomsJapanese[i])) + "。";
        }
        var rooms = left.Select(i => "the " + Rooms[i]).ToList();
        var list = rooms.Count == 1 ? rooms[0] : string.Join(", ", rooms.Take(rooms.Count - 1)) + " and " + rooms[^1];
        return "Look over each side room's whole view. An extra item is still hidden in " + list + ".";
    }
}
