/*
 * Names two ad placements; Top is 0, hence the default value.
 */
namespace EscapeHall.Platform.Ads;

public enum AdPosition
{
    Top,
    Bottom,
}
