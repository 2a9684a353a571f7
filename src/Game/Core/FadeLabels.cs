/*
 * Supplies the string keys of FadeInRules.ByLabel, each equal to its own identifier through
 * nameof, so renaming a constant changes the string as well.
 */
namespace EscapeHall.Game.Core;

/// <summary>The labels that say how a view shown by fadeInModule00 relates to the views already shown.</summary>
public static class FadeLabels
{
    public const string ZOOM01 = nameof(ZOOM01);
    public const string ZOOM02 = nameof(ZOOM02);
    public const string ZOOM03 = nameof(ZOOM03);
    public const string ZOOM04 = nameof(ZOOM04);
    public const string ZOOM05 = nameof(ZOOM05);
    public const string ZOOM06 = nameof(ZOOM06);
    public const string ZOOM02_02 = nameof(ZOOM02_02);
    public const string ZOOM03_03 = nameof(ZOOM03_03);
    /// <summary>
    /// Its rule goes back to level 2 and hides the views of levels 2 and 3; ZOOM05_02 hides level 4
    /// too.
    /// </summary>
    public const string ZOOM04_02 = nameof(ZOOM04_02);
    public const string ZOOM05_02 = nameof(ZOOM05_02);
    public const string DOOR00 = nameof(DOOR00);
    public const string DOOR01 = nameof(DOOR01);
    public const string Anime_Light00 = nameof(Anime_Light00);
    /// <summary>
    /// Doubles as the Step of its own rule, with a delay of 1.4 seconds.
    /// </summary>
    public const string Btn_R00_End = nameof(Btn_R00_End);
    public const string Btn_R00_Extra = nameof(Btn_R00_Extra);
}
