namespace EscapeHall.Desktop.CommandLine;

/// <summary>How the simulated ad networks behave on the desktop.</summary>
public enum AdSimulation
{
    /// <summary>House ads from local content, both networks filling.</summary>
    House,

    /// <summary>The primary network fails, so every flow falls back to the second.</summary>
    FailPrimary,

    /// <summary>Both networks fail.</summary>
    FailAll,

    /// <summary>No ads at all.</summary>
    Off,
}
