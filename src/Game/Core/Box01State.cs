namespace EscapeHall.Game.Core;

/// <summary>A tile of the slide box: at rest or lifted.</summary>
public enum Box01State
{
    NORMAL = 0,
    UP = 1,
}
