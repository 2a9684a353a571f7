namespace EscapeHall.Game.Puzzles;

/// <summary>An inventory slot by number; noBtn when none is selected.</summary>
public enum selectBtn
{
    btn00 = 0,
    btn01 = 1,
    btn02 = 2,
    btn03 = 3,
    btn04 = 4,
    noBtn = 5,
}
