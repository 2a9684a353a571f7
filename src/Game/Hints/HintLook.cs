namespace EscapeHall.Game.Hints;

/// <summary>The three looks of a hint button.</summary>
public enum HintLook
{
    BeforeWatching,
    AfterWatching,
    Unavailable,
}
