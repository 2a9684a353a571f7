namespace EscapeHall.Game.Util;

/// <summary>Which side of the base resolution must always stay on screen.</summary>
public enum BaseType
{
    Both = 0,
    Width = 1,
    Height = 2,
}
