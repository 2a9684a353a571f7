namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>The ready-made behaviours of the simulated networks.</summary>
public enum AdSimulationPreset
{
    /// <summary>Every request fills after a short latency.</summary>
    House,

    /// <summary>The primary network never fills; the fallback does.</summary>
    FailPrimary,

    /// <summary>Nothing fills.</summary>
    FailAll,

    /// <summary>No banners or native panels; full-screen requests fail at once.</summary>
    Off,
}
