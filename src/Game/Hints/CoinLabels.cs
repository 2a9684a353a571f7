using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Hints;

/// <summary>The label the coin dialogs put in front of the balance, by device language.</summary>
public static class CoinLabels
{
    public static string Of(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => "所有ワンコイン:",
        SystemLanguage.Korean => "소유 동전:",
        SystemLanguage.Arabic => "عملات معدنية:",
        SystemLanguage.Portuguese => "Moedas:",
        SystemLanguage.Russian => "монета:",
        SystemLanguage.Spanish => "Monedas:",
        SystemLanguage.ChineseSimplified => "拥有的硬币:",
        SystemLanguage.ChineseTraditional => "擁有的硬幣:",
        _ => "Coins:",
    };
}
