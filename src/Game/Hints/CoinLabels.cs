using EscapeHall.Game.Content;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Hints;

/// <summary>The label the coin dialogs put in front of the balance, by device language.</summary>
public static class CoinLabels
{
    // Arabic has a coin label of its own, though no other label of the game is in Arabic.
    public static string Of(SystemLanguage language) =>
        language == SystemLanguage.Arabic ? "عملات معدنية:" : LabelTable.Text("coin.balance", language);
}
