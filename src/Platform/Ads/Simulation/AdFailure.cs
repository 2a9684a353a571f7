namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A failure the simulation adds on top of filling.</summary>
public enum AdFailure
{
    None,

    /// <summary>Loads end with a network error.</summary>
    LoadError,

    /// <summary>Loads fill, but the ad fails when shown.</summary>
    ShowError,
}
