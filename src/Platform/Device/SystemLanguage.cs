namespace EscapeHall.Platform.Device;

/// <summary>The player's language as the game tells them apart; Other is the default of the type.</summary>
public enum SystemLanguage
{
    Other,
    English,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    ChineseSimplified,
    ChineseTraditional,

    /// <summary>Chinese with neither script nor region given.</summary>
    Chinese,
    Arabic,
}
