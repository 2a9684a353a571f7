using EscapeHall.Game.Core;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The coin balance of the coin hints. A hint ad watched to its end, on the hint board or for a
/// camera row, earns one coin; a coin hint costs <see cref="RX00_MenuObject.HintPrice"/>.
/// </summary>
public static class HintCoins
{
    public const int PerAd = 1;

    public static int Balance(IPrefsStore store) => store.GetInt(SaveKeys.OneCoin, 0);

    public static void Earn(IPrefsStore store)
    {
        store.SetInt(SaveKeys.OneCoin, Balance(store) + PerAd);
        store.Save();
    }
}
