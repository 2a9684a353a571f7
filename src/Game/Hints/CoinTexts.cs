using EscapeHall.Game.Content;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Hints;

/// <summary>The words of the coin hints: the dialogs' prompts, the paid hint's title, and the bonus game's hint, from the label table.</summary>
public static class CoinTexts
{
    /// <summary>The dialog's question before the layout fills it in.</summary>
    public static LabelText PayPrompt() => LabelText.Of("coin.payPrompt", RX00_MenuObject.HintPrice);

    public static LabelText MenuNote() => LabelText.Of("coin.menuNote", RX00_MenuObject.HintPrice, HintCoins.PerAd);

    /// <summary>The question naming the hint the coins pay for.</summary>
    public static string PayPromptFor(string title, SystemLanguage language) =>
        LabelTable.Format("coin.payPromptFor", language, RX00_MenuObject.HintPrice, title);

    public static string TooFewCoins(SystemLanguage language) =>
        LabelTable.Format("coin.tooFew", language, RX00_MenuObject.HintPrice, HintCoins.PerAd);

    public static string NoHint(SystemLanguage language) => LabelTable.Text("coin.noHint", language);

    /// <summary>The paid hint's title by set: the first hint, the place of the answer, the answer.</summary>
    public static string Title(int set, SystemLanguage language) =>
        LabelTable.Text(set switch { 0 => "coin.titleFirst", 1 => "coin.titleWhere", _ => "coin.titleAnswer" }, language);

    /// <summary>The side rooms by bonus item: the extra item i lies in side room i + 2, named by its door.</summary>
    private static readonly string[] Rooms = ["bonus.roomRed", "bonus.roomBlue", "bonus.roomGreen", "bonus.roomPurple", "bonus.roomTeal"];

    /// <summary>Where the extra items still to be found lie, by their numbers.</summary>
    public static string BonusHint(IReadOnlyList<int> left, SystemLanguage language)
    {
        if (left.Count == 0)
        {
            return LabelTable.Text("bonus.allFound", language);
        }
        var rooms = left.Select(i => LabelTable.Text(Rooms[i], language)).ToList();
        var list = rooms.Count == 1 ? rooms[0]
            : string.Join(LabelTable.Text("bonus.listSeparator", language), rooms.Take(rooms.Count - 1)) + LabelTable.Text("bonus.listLast", language) + rooms[^1];
        return LabelTable.Format("bonus.hint", language, list);
    }
}
