/*
 * Tells in a request record which of the two simulated networks was asked.
 */
namespace EscapeHall.Platform.Ads.Simulation;

public enum AdNetworkRole
{
    Primary,
    Fallback,
}
