using System.Globalization;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// One code lock: its family, the face it sits on, the handler of its dials, keys or tiles (each
/// button passes its index), its enter handler, how many values each position or key can give, and
/// the answer, whose length is the number of dials, taps or tiles. A lock that keeps a wrong entry
/// leaves it standing instead of resetting, while the player has asked for feedback on mistakes.
/// </summary>
public sealed record CodeLockRule(
    string Name, LockFamily Family, string Face, string TapHandler, string EnterHandler, int Values, int[] Answer,
    DialSymbols? Symbols = null, bool NativeSize = false, bool KeepsWrongEntry = false)
{
    public int Length => Answer.Length;

    /// <summary>The button of dial, key or tile i: the handler's name + "_" + i.</summary>
    public string Button(int i) => TapHandler + "_" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The nodes the lock shows its entry on: "Image_Box00" dials, "Image_Box02Ct" markers, "Image_RotateShelf00" tiles.</summary>
    public string ImageField => Family switch
    {
        LockFamily.Dial => "Image_" + Name,
        LockFamily.TapSequence => "Image_" + Name + "Ct",
        _ => "Image_Rotate" + Name,
    };

    public string Image(int i) => ImageField + "_" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Buttons on the face: one per dial or tile, one per key of a tap lock.</summary>
    public int ButtonCount => Family == LockFamily.TapSequence ? Values : Length;
}
