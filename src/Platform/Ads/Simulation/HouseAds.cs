/*
 * Supplies the default list of house ads for AdSimulationSettings, built once and shared by all
 * readers.
 */
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>The maker's other games, the only ads the desktop shows.</summary>
public static class HouseAds
{
    /// <summary>
    /// The picture names matter even without image files: HousePoster searches them for "clock",
    /// "light" or "green" to choose the landmark it draws.
    /// </summary>
    public static IReadOnlyList<HouseAd> Catalogue { get; } =
    [
        new("Clock Tower Escape", "Stop the hands before midnight. 40 puzzles, no timer.", "house_clocktower.png", new(0.55f, 0.38f, 0.22f)),
        new("Lighthouse Keeper", "The lamp is out and the door is locked. Find the way up.", "house_lighthouse.png", new(0.20f, 0.38f, 0.60f)),
        new("Greenhouse Escape", "Grow the key. A calm escape among plants.", "house_greenhouse.png", new(0.25f, 0.52f, 0.30f)),
    ];
}
