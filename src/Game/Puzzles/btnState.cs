namespace EscapeHall.Game.Puzzles;

/// <summary>The state of one inventory slot: idle, selected, or selected with its close-up open.</summary>
public enum btnState
{
    NO_SELECT = 0,
    SELECT = 1,
    ITEM_PANEL = 2,
}
