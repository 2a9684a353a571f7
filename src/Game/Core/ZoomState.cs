namespace EscapeHall.Game.Core;

/// <summary>The zoom level of the game scene: a room screen, or a stack of one to six views above it.</summary>
public enum zoomState
{
    NORMAL = 0,
    ZOOM1 = 1,
    ZOOM2 = 2,
    ZOOM3 = 3,
    ZOOM4 = 4,
    ZOOM5 = 5,
    ZOOM6 = 6,
}
