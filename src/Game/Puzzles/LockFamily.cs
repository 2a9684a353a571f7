namespace EscapeHall.Game.Puzzles;

/// <summary>How a code lock takes its entry: dials that step through symbols, keys tapped in order, or tiles that turn.</summary>
public enum LockFamily
{
    Dial,
    TapSequence,
    Rotating,
}
