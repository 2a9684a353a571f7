namespace EscapeHall.Platform.Device;

/// <summary>The player's answer to the iPhone's ad-tracking prompt.</summary>
public enum TrackingStatus
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
