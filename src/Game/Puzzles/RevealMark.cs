namespace EscapeHall.Game.Puzzles;

/// <summary>What the hotspot reveal shows on a tappable node.</summary>
public enum RevealMark
{
    /// <summary>Not a place of the rooms (turn, back, menu, a lock's key): outlined as it is.</summary>
    None,

    /// <summary>Something is left there now: an item to take, a lock unsolved, a held item that fits, or a way to such a place.</summary>
    Left,

    /// <summary>Nothing to do there now with what the player holds.</summary>
    Done,
}
