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

    /// <summary>The primary network fills, but its full-screen ads fail when shown; the fallback fills.</summary>
    FailShow,

    /// <summary>The primary network never fills; the fallback prepares videos that fail when played.</summary>
    FailPlay,

    /// <summary>No banners or native panels; full-screen requests fail at once.</summary>
    Off,
}
