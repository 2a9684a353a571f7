namespace EscapeHall.Game.Sound;

/// <summary>The store keys of the sound settings; the progress catalogue lists them with the rest.</summary>
public static class SoundKeys
{
    /// <summary>Music volume, 0 to 1; written without a save.</summary>
    public const string BGMVol = "BGMVol";

    /// <summary>Effect volume, 0 to 1; written without a save.</summary>
    public const string SEVol = "SEVol";

    /// <summary>Nonzero: the music starts muted.</summary>
    public const string isBGM = "isBGM";

    /// <summary>Nonzero: the effects start muted.</summary>
    public const string isSE = "isSE";
}
